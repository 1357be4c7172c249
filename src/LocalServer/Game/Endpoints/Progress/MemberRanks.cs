using LocalServer.Storage;

namespace LocalServer.Game.Endpoints.Progress;

/// <summary>A member's place among the members of the same server: 1 plus the number of members ahead.</summary>
public static class MemberRanks
{
    public static int Story(GameRequest request, int storyScore) =>
        Place(request, "CAST(\"score\" AS INTEGER)", storyScore);

    public static int Challenge(GameRequest request, int bestLevel) =>
        Place(request, "\"challenge_best_level\"", bestLevel);

    private static int Place(GameRequest request, string column, int value) =>
        1 + (int)SqlCommands.Scalar(request.Members.Transaction,
            $"SELECT count(*) FROM {MemberTable.Name} WHERE server_id = $server AND mb_no <> $no AND {column} > $value",
            ("$server", request.Member.ServerId), ("$no", request.Member.MemberNo), ("$value", value));
}
