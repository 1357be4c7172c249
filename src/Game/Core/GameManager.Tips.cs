namespace Game.Core;

public sealed partial class GameManager
{
    /// <summary>The tips of the tip file in file order; the idle auto-play screen (and any loading screen) picks from them.</summary>
    public List<string> tipList { get; } = new();

    /// <summary>Appends every non-empty line of the tip file, untrimmed; a second call appends again.</summary>
    public void Load_Tip(string tipStr)
    {
        foreach (var line in tipStr.Split('\n'))
            if (line.Length > 0) tipList.Add(line);
    }

    /// <summary>A tip drawn uniformly by <paramref name="draw"/> (an index below the count), or null when there is none.</summary>
    public string? PickTip(Func<int, int> draw) => tipList.Count == 0 ? null : tipList[draw(tipList.Count)];
}
