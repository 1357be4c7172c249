namespace Game.Social.Rankings;

/// <summary>
/// The state the rows of one ranking page share while a load fills it: the group that takes the next row, the
/// level and rank of the group. Rows of equal challenge levels share one rank (1, 2, 2, 4 …).
/// </summary>
public sealed class Top100Grouping
{
    public Top100GridWrap? currentGridWrap { get; set; }

    public int prevBestLevel { get; set; } = 1;

    public int prevRank { get; set; }
}
