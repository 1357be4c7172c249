namespace Game.Tests.Architecture;

/// <summary>Finds a loop in the folders' uses and spells it out with the place of each step.</summary>
internal static class FolderCycle
{
    /// <summary>"A uses B at f:1, B uses A at g:2", or empty when the uses form no loop.</summary>
    public static string Find(FolderUses uses)
    {
        var done = new HashSet<string>(StringComparer.Ordinal);
        foreach (var start in uses.Folders)
        {
            var path = new List<string>();
            if (Walk(uses, start, path, done) is { } loop) return loop;
        }
        return "";
    }

    private static string? Walk(FolderUses uses, string folder, List<string> path, HashSet<string> done)
    {
        var at = path.IndexOf(folder);
        if (at >= 0)
        {
            var loop = path.Skip(at).Append(folder).ToList();
            return string.Join(", ", loop.Zip(loop.Skip(1), (from, to) => $"{from} uses {to} at {uses.Where(from, to)}"));
        }
        if (done.Contains(folder)) return null;
        path.Add(folder);
        foreach (var used in uses.UsedBy(folder).Order(StringComparer.Ordinal))
        {
            if (Walk(uses, used, path, done) is { } loop) return loop;
        }
        path.RemoveAt(path.Count - 1);
        done.Add(folder);
        return null;
    }
}
