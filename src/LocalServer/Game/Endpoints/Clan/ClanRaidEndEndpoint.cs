using System.Globalization;
using System.Numerics;
using LocalServer.Game.Saves;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/raid.end.php": adds the raid's damage to the member and the clan, raises the clan's raid level and posts a raid line.</summary>
public sealed class ClanRaidEndEndpoint : ClanEndpoint
{
    public override string Path => "clan/raid.end.php";

    public override OwnFieldList Fields { get; } = new(OwnField.Text("raid_damage"));

    protected override GameReply Answer(ClanCall call)
    {
        // A text, not a number kind: damage that is no whole number within reach is refused, not malformed.
        if (!BigNumberText.TryParse(call.Values.Text("raid_damage"), out var damage))
        {
            return GameReply.Refused($"The raid damage is not a whole number of at most {BigNumberText.MaxDigits} digits.");
        }
        var (clans, clan, member) = (call.Clans, call.Clan, call.Request.Member);
        // One end per start: a repeated or unstarted end counts nothing.
        if (!clans.CloseRaid(member.MemberNo)) return GameReply.Refused("No raid of yours is under way.");
        var stats = clans.Stats(member.MemberNo);
        clans.SetStats(member.MemberNo, stats with { Damage = BigNumberText.Held(BigInteger.Parse(stats.Damage, CultureInfo.InvariantCulture) + damage) });
        var clanDamage = BigInteger.Parse(clan.RaidDamage, CultureInfo.InvariantCulture) + damage;
        clans.SetRaid(clan.ClanId, BigNumberText.Held(clanDamage), RaidLevelAfter(clan.RaidLevel, clanDamage));
        clans.AddChat(clan.ClanId, member.MemberNo, member.GetText("nickname"), "", Text(damage), 0);
        return MemberBalances.Reply(call.Request);
    }

    /// <summary>
    /// The lowest level at or above the current one whose next threshold the damage has not reached; worked out at
    /// once, since a counting loop would run for as long as the sent number is large. Capped so the next level fits.
    /// </summary>
    public static int RaidLevelAfter(int raidLevel, BigInteger clanDamage) =>
        (int)BigInteger.Min(BigInteger.Max(raidLevel, clanDamage / ClanRules.RaidHpPerLevel), int.MaxValue - 1);

    private static string Text(BigInteger value) => value.ToString(CultureInfo.InvariantCulture);
}
