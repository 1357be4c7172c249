using Engine.Core;

namespace Game.Social.Rankings;

/// <summary>Makes the personal ranking's pieces under a parent: rows, the rank headers and the containers of a group.</summary>
public interface IRankRows
{
    Top100User UserRow(Transform parent);

    Top100Rank RankHeader(Transform parent);

    Top100GridWrap GridWrap(Transform parent);
}
