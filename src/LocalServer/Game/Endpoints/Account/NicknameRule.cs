using LocalServer.Game.Saves;
using LocalServer.Storage;

namespace LocalServer.Game.Endpoints.Account;

/// <summary>A nickname names one member of a server, has visible characters and fits the name labels; changing one costs.</summary>
public static class NicknameRule
{
    public const int MaxLength = 16;

    /// <summary>Diamonds for a change once the member has a nickname; the first one is free.</summary>
    public const int ChangePrice = 100;

    public static int PriceFor(MemberRecord member) => member.GetText("nickname").Length == 0 ? 0 : ChangePrice;

    public static void Check(GameRequest request, string nickname)
    {
        if (nickname.Length > MaxLength || !NicknameText.IsVisible(nickname))
        {
            throw new SaveRefusedException($"A nickname has 1 to {MaxLength} visible characters and no hidden ones.");
        }
        if (request.Members.NicknameTaken(request.Member.ServerId, nickname, request.Member.MemberNo))
        {
            throw new SaveRefusedException("That nickname is taken.");
        }
    }
}
