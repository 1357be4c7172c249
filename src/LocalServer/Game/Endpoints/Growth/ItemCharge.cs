using LocalServer.Content.Tables;
using LocalServer.Game.Saves;

namespace LocalServer.Game.Endpoints.Growth;

/// <summary>What one growth action on an owned list costs (coins, troll tokens, diamonds) and pays back.</summary>
public readonly record struct ItemCharge(long Coin, int Token, int Cash, Reward Back)
{
    public static ItemCharge None => default;

    public static ItemCharge Sent(OwnValues values) =>
        new(values.Long("needCoin"), values.Int("needToken"), values.Int("needCash"), values.SentReward());

    public static ItemCharge Coins(long coin) => new(coin, 0, 0, Reward.None);

    public static ItemCharge Tokens(int token) => new(0, token, 0, Reward.None);

    public static ItemCharge Diamonds(int cash) => new(0, 0, cash, Reward.None);

    public static ItemCharge PaysTokens(int token) => new(0, 0, 0, new Reward(0, 0, token, 0));

    /// <summary>"costs 100 coins", "pays back 5 troll tokens" or "costs nothing", for the refusal text.</summary>
    public override string ToString()
    {
        var costs = new[] { (Coin, "coins"), (Token, "troll tokens"), ((long)Cash, "diamonds") }
            .Where(part => part.Item1 != 0).Select(part => $"{part.Item1} {part.Item2}").ToList();
        var parts = new List<string>();
        if (costs.Count > 0) parts.Add("costs " + string.Join(" and ", costs));
        if (Back.Token != 0) parts.Add($"pays back {Back.Token} troll tokens");
        return parts.Count == 0 ? "costs nothing" : string.Join(" and ", parts);
    }
}
