/*
 * Founds a clan in two stages: every check on level, texts, price, minimum level and name comes
 * first, then the payment, the new clan row and the caller's entry as master. The payment is the
 * last step that can refuse, so a rejected request costs nothing.
 */
using LocalServer.Game.Saves;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/found.php": founds a clan with the caller as master, for diamonds or for tokens at the server's price.</summary>
public sealed class ClanFoundEndpoint : ClanEndpoint
{
    public override string Path => "clan/found.php";

    public override OwnFieldList Fields { get; } = new(OwnField.Text("name"), OwnField.Text("message"), OwnField.Int("min_level"), OwnField.Int("needToken"), OwnField.Int("needCash"));

    protected override ClanNeed Need => ClanNeed.NoClan;

    protected override GameReply Answer(ClanCall call)
    {
        var (request, values, clans) = (call.Request, call.Values, call.Clans);
        // The bound itself is too low: level 100 is refused, 101 passes.
        if (request.Member.GetInt("level") <= ClanRules.FoundLevelAbove)
        {
            return GameReply.Refused("Your level is too low to found a clan.");
        }
        if (!ClanText.TryClean(values.Text("name"), ClanRules.NameMaxLength, allowEmpty: false, out var name)
            || !ClanText.TryClean(values.Text("message"), ClanRules.MessageMaxLength, allowEmpty: true, out var message))
        {
            return ClanRefusals.BadText;
        }
        var (cash, tokens) = (values.Int("needCash"), values.Int("needToken"));
        // Exactly one currency pays: (800, 0) or (0, 2000) passes, while both, neither or any
        // other amount is refused.
        if ((cash, tokens) is not ((ClanRules.FoundCash, 0) or (0, ClanRules.FoundTokens)))
        {
            return ClanRefusals.PriceChanged;
        }
        var minLevel = values.Int("min_level");
        // The cap rounds the founder's level down to a ten, so level 157 allows 0 to 150.
        if (!ClanRules.AllowsMinLevel(request.Member.GetInt("level"), minLevel))
        {
            return ClanRefusals.MinLevelNotAllowed;
        }
        if (clans.NameTaken(name))
        {
            return GameReply.Refused("That clan name is taken.");
        }
        if (MemberBalances.TryTake(request, cash, tokens) is { } refusal)
        {
            return refusal;
        }
        // Create gives back just the id; the row is read again because Enter copies its name and
        // mark into the member record.
        var clan = clans.Find(clans.Create(name, message, minLevel, ClanRules.StartSlots))!;
        ClanMembership.Enter(request, request.Member.MemberNo, clan, ClanRules.MasterPosition);
        return MemberBalances.Reply(request);
    }
}
