namespace LocalServer.Game.Endpoints.Growth;

/// <summary>How a sent owned list follows from the stored one when items only leave it.</summary>
public static class OwnedListChange
{
    /// <summary>
    /// The stored items missing from the sent list, when the sent list is the stored one with those taken out and
    /// the rest in order; none when it is not.
    /// </summary>
    public static List<T>? Removed<T>(IReadOnlyList<T> stored, IReadOnlyList<T> sent, Func<T, T, bool> same)
    {
        var removed = new List<T>();
        var kept = 0;
        foreach (var item in stored)
        {
            if (kept < sent.Count && same(item, sent[kept])) kept++;
            else removed.Add(item);
        }
        return kept == sent.Count ? removed : null;
    }
}
