using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Core;

namespace Game.Social.Rankings;

/// <summary>The header over a group of players of one challenge level: the group's rank and that level.</summary>
public sealed class Top100Rank : Component
{
    public Label? uiText { get; set; }

    public void Init(int rank, int challengeLevel)
    {
        if (uiText is not null)
            uiText.Text = string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetString(TextId.TopRankHeaderFormat), rank, challengeLevel);
    }
}
