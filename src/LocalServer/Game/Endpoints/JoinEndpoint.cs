using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints;

/// <summary>"user/join.php": makes the device a member of this server; joining again changes nothing.</summary>
/// <param name="starterDeck">Skill rows a new member starts with in its first deck (none by default).</param>
/// <param name="starterClan">Whether a new member starts as the master of a small clan (off by default).</param>
/// <param name="starterBoxes">Whether a new member starts with boxes in its slots (not by default).</param>
/// <param name="checkedInToday">Whether a new member starts with today's check-in taken (not by default).</param>
public sealed class JoinEndpoint(IReadOnlyList<int>? starterDeck = null, bool starterClan = false, bool starterBoxes = false,
    bool checkedInToday = false) : IGameEndpoint
{
    private readonly IReadOnlyDictionary<string, object> _starter = StarterDeck.Fields(starterDeck ?? []);

    public string Path => "user/join.php";

    public EndpointAccess Access => EndpointAccess.Signed;

    public GameReply Handle(GameRequest request)
    {
        var member = request.Members.FindByDevice(request.ServerId, request.DeviceId);
        if (member is null)
        {
            member = request.Members.Create(request.ServerId, request.DeviceId);
            request.Members.Update(member.MemberNo, _starter);
            if (starterClan) Clan.StarterClan.Seat(request, member.MemberNo, request.ServerId);
            if (starterBoxes) request.Members.Update(member.MemberNo, StarterBoxes.Fields(request.Clock.GetUtcNow()));
            if (checkedInToday) request.Members.SetDailyRewardDate(member.MemberNo, ServerClockText.Today(request.Clock));
        }
        request.Members.RecordPlay(member.MemberNo, UpdateCount.Sent(request.Form));
        return GameReply.WithCode(ResultCodes.Success);
    }
}
