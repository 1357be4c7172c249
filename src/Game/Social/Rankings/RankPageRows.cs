using Engine.Core;

namespace Game.Social.Rankings;

/// <summary>What both ranking pages do before a load: every child of the list goes, headers and groups included.</summary>
public static class RankPageRows
{
    public static void Clear<TRow>(Transform? content, List<TRow> list)
    {
        list.Clear();
        if (content is null) return;
        foreach (var child in content.Children.ToList()) child.GameObject.Destroy();
    }
}
