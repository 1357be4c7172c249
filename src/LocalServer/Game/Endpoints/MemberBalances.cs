using LocalServer.Game.Saves;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints;

/// <summary>
/// The balances of endpoints that are not saves: takes a server price from the member and writes the reply's balances
/// with the same <see cref="Wallet"/> the saves use, so every reply reports them alike.
/// </summary>
public static class MemberBalances
{
    /// <summary>Takes the amounts, or returns the refusal to answer with when the member cannot pay them.</summary>
    public static GameReply? TryTake(GameRequest request, int cash, int tokens = 0)
    {
        var member = request.Members.FindByNumber(request.Member.MemberNo)!;
        var wallet = Wallet.Of(member);
        try
        {
            wallet.SpendCash(cash);
            wallet.SpendToken(tokens);
        }
        catch (SaveRefusedException refusal)
        {
            return GameReply.Refused(refusal.Message);
        }
        request.Members.Update(member.MemberNo, new Dictionary<string, object> { ["cash"] = wallet.Cash, ["maskToken"] = wallet.Token });
        return null;
    }

    /// <summary>A reply carrying the member's current balances, so the client's local figures are corrected.</summary>
    public static GameReply Reply(GameRequest request, int resultCode = ResultCodes.Success) =>
        Wallet.Of(request.Members.FindByNumber(request.Member.MemberNo)!).WriteTo(GameReply.WithCode(resultCode));
}
