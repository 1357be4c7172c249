using LocalServer.Game.Saves;

namespace LocalServer.Game.Endpoints.Account;

/// <summary>A nickname names one member of a server, has visible characters and fits the name labels.</summary>
public static class NicknameRule
{
    public const int MaxLength = 16;

    public static void Check(GameRequest request, string nickname)
    {
        if (nickname.Trim().Length == 0 || nickname.Length > MaxLength || nickname.Any(char.IsControl))
        {
            throw new SaveRefusedException($"A nickname has 1 to {MaxLength} characters.");
        }
        if (request.Members.NicknameTaken(request.Member.ServerId, nickname, request.Member.MemberNo))
        {
            throw new SaveRefusedException("That nickname is taken.");
        }
    }
}
