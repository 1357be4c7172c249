namespace LocalServer.Content.Tables;

/// <summary>What completing each quest pays, by ladder and level, from the quest table.</summary>
public sealed class QuestRewardTable
{
    private readonly Dictionary<(int Ladder, int Level), Reward> _rewards;

    private QuestRewardTable(Dictionary<(int, int), Reward> rewards) => _rewards = rewards;

    /// <summary>Cells: ladder, level, need, coins, diamonds, troll tokens, experience, then the texts.</summary>
    public static QuestRewardTable Read(string contentRoot)
    {
        var file = TableFile.Read(contentRoot, "quest/QuestData");
        var rewards = new Dictionary<(int, int), Reward>();
        foreach (var row in file.Rows)
        {
            rewards[(file.Int(row, 0), file.Int(row, 1))] = new Reward(file.Long(row, 3), file.Int(row, 4), file.Int(row, 5), file.Big(row, 6));
        }
        return new QuestRewardTable(rewards);
    }

    public Reward? For(int ladder, int level) => _rewards.TryGetValue((ladder, level), out var reward) ? reward : null;
}
