namespace LocalServer.Content.Tables;

/// <summary>The tables of the served content the server pays and prices from, read once at start.</summary>
public sealed class ServerTables
{
    /// <summary>The items of the equipment pages, as their saves and kind tables name them.</summary>
    public static readonly IReadOnlyList<string> EquipmentItems = ["mask", "glove", "cape"];

    private ServerTables(BoxRewardTable boxes, QuestRewardTable quests, RunePriceTable runePrices, IReadOnlyList<MailPackageRow> packages,
        IReadOnlyList<CheckInReward> checkIn)
    {
        Boxes = boxes;
        Quests = quests;
        RunePrices = runePrices;
        Packages = packages;
        CheckIn = checkIn;
    }

    public BoxRewardTable Boxes { get; }

    public QuestRewardTable Quests { get; }

    public RunePriceTable RunePrices { get; }

    /// <summary>In package-index order.</summary>
    public IReadOnlyList<MailPackageRow> Packages { get; }

    /// <summary>Per skill row, the coin price of each level.</summary>
    public IReadOnlyList<long[]> SkillLevelPrices { get; private init; } = [];

    /// <summary>The mask, glove and cape kind tables by the item's name ("mask", "glove", "cape").</summary>
    public IReadOnlyDictionary<string, EquipmentKindTable> EquipmentKinds { get; private init; } = new Dictionary<string, EquipmentKindTable>();

    /// <summary>The seven days of the check-in week in order.</summary>
    public IReadOnlyList<CheckInReward> CheckIn { get; }

    public static ServerTables Read(string contentRoot)
    {
        var packages = TableFile.Read(contentRoot, "package/Korean");
        var checkIn = TableFile.Read(contentRoot, "dailyCheck/dailyCheckReward");
        return new ServerTables(
            BoxRewardTable.Read(contentRoot),
            QuestRewardTable.Read(contentRoot),
            RunePriceTable.Read(contentRoot),
            [.. packages.Rows.Select(row => new MailPackageRow(packages.Int(row, 0),
                new Reward(packages.Long(row, 4), packages.Int(row, 5), packages.Int(row, 6), 0),
                packages.Int(row, 3), packages.Int(row, 10), packages.Int(row, 9)))],
            [.. checkIn.Rows.Select(row => new CheckInReward(checkIn.Text(row, 2), checkIn.Int(row, 3)))])
        {
            SkillLevelPrices = SkillPrices(TableFile.Read(contentRoot, "skill/Korean")),
            EquipmentKinds = EquipmentItems.ToDictionary(item => item, item => EquipmentKindTable.Read(contentRoot, item), StringComparer.Ordinal),
        };
    }

    // A row: index, id, name, description, the level count n, then n coin prices (cool-downs and damage follow).
    private static long[][] SkillPrices(TableFile skills) =>
        [.. skills.Rows.Select(row => Enumerable.Range(0, skills.Int(row, 4)).Select(level => skills.Long(row, 5 + level)).ToArray())];

    public MailPackageRow? Package(int index) => index >= 0 && index < Packages.Count ? Packages[index] : null;
}
