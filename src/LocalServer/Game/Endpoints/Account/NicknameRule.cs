using LocalServer.Game.Saves;
using LocalServer.Storage;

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
        var taken = SqlCommands.Scalar(request.Members.Transaction,
            $"SELECT count(*) FROM {MemberTable.Name} WHERE server_id = $server AND nickname = $name AND mb_no <> $no",
            ("$server", request.Member.ServerId), ("$name", nickname), ("$no", request.Member.MemberNo));
        if (taken > 0)
        {
            throw new SaveRefusedException("That nickname is taken.");
        }
    }
}
