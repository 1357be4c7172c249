using System.Globalization;
using System.Numerics;
using LocalServer.Content.Tables;

namespace LocalServer.Game.Saves;

/// <summary>The own fields of an admitted form; every value has already been checked against its kind.</summary>
public sealed class OwnValues(IReadOnlyDictionary<string, string> values)
{
    public IReadOnlyDictionary<string, string> Raw { get; } = values;

    public bool Has(string name) => Raw.ContainsKey(name);

    public int Int(string name) => int.Parse(Raw[name], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    public long Long(string name) => long.Parse(Raw[name], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    public string Text(string name) => Raw[name];

    public BigInteger BigNumber(string name) => BigInteger.Parse(Raw[name], NumberStyles.None, CultureInfo.InvariantCulture);

    /// <summary>The reward the client names in its "rewardCoin", "rewardCash", "rewardToken" and "rewardExp" fields.</summary>
    public Reward SentReward() => new(Long("rewardCoin"), Int("rewardCash"), Int("rewardToken"), BigNumber("rewardExp"));
}
