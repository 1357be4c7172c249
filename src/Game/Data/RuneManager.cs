namespace Game.Data;

/// <summary>The rune table and the owned runes; class-wide, so they outlive the rune page.</summary>
public static class RuneManager
{
    public static List<DataRune> dataRuneList { get; private set; } = new();

    public static List<DataObtainRune> dataObtainRuneList { get; private set; } = new();

    public static DataRuneMaker? runeMaker { get; set; }

    /// <summary>How many owned runes a making consumes; the default until the maker file is read.</summary>
    public static int needRuneForMakingRune => runeMaker?.needRuneForMakingRune ?? DataRuneMaker.DefaultNeedRuneForMakingRune;

    /// <summary>The rune-table positions the rune maker offers, in file order.</summary>
    public static IReadOnlyList<int> runeIndexsForRuneMaker => runeMaker?.runeIndexsForRuneMaker ?? [];

    /// <summary>Every owned rune's row, each ended by a line feed.</summary>
    public static string SaveData => DataObtainRune.JoinList(dataObtainRuneList);

    /// <summary>The rune list of the player's language; a text that is not a JSON array gives no rows.</summary>
    public static void LoadData(string text) => dataRuneList.AddRange(DataRune.ParseList(text));

    /// <summary>Appends the member's owned runes; the rune table must be loaded first.</summary>
    public static void LoadObtainData(string text) => dataObtainRuneList.AddRange(DataObtainRune.ParseList(text, dataRuneList));

    /// <summary>A uniformly drawn row of the rune table (the kind of a rune from a box or a mix).</summary>
    public static DataRune GetRandomRune(Random random) => dataRuneList[random.Next(dataRuneList.Count)];

    /// <summary>The network-error teardown empties both lists.</summary>
    public static void Clear()
    {
        dataRuneList = new List<DataRune>();
        dataObtainRuneList = new List<DataObtainRune>();
    }
}
