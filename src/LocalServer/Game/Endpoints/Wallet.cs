using System.Globalization;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints;

/// <summary>The member's diamonds and tokens: takes a price from them and reports the balances after a write.</summary>
public static class Wallet
{
    /// <summary>Takes the amounts, or returns the refusal to answer with when the member cannot pay them.</summary>
    public static GameReply? TryTake(GameRequest request, int cash, int tokens = 0)
    {
        var member = request.Members.FindByNumber(request.Member.MemberNo)!;
        var haveCash = member.GetInt("cash");
        var haveTokens = member.GetInt("maskToken");
        if (cash < 0 || tokens < 0 || cash > haveCash || tokens > haveTokens)
        {
            return GameReply.Refused("Not enough diamonds or tokens.");
        }
        request.Members.Update(member.MemberNo, new Dictionary<string, object>
        {
            ["cash"] = haveCash - cash,
            ["maskToken"] = haveTokens - tokens,
        });
        return null;
    }

    /// <summary>A success reply carrying the member's current balances, so the client's local figures are corrected.</summary>
    public static GameReply Balances(GameRequest request, int resultCode = ResultCodes.Success)
    {
        var member = request.Members.FindByNumber(request.Member.MemberNo)!;
        return GameReply.WithCode(resultCode)
            .Add("REMAIN_COIN", long.Parse(member.GetText("coin"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture))
            .Add("REMAIN_CASH", member.GetInt("cash"))
            .Add("REMAIN_MASKTOKEN", member.GetInt("maskToken"))
            .Add("REMAIN_EXP", member.GetText("exp"));
    }
}
