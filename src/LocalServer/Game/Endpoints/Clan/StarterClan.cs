using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>
/// For unattended runs: a member joining starts at level 120 as the master of a small clan with a second member,
/// raid damage, a pool and a few chat lines, so every part of the clan screen has something to show.
/// </summary>
public static class StarterClan
{
    public const int Level = 120;

    /// <summary>Experience past level 100 in the content's table, so the client's own level check agrees.</summary>
    public const string StarterExp = "8000000";

    public static void Seat(GameRequest request, long memberNo, string serverId)
    {
        var clans = new ClanStore(request.Members.Transaction);
        request.Members.Update(memberNo, new Dictionary<string, object> { ["level"] = Level, ["exp_string"] = StarterExp, ["cash"] = 2000, ["nickname"] = "Brawler" });
        var clan = clans.Find(clans.Create("Iron Fists", "Break every box together!", 0, ClanRules.StartSlots))!;
        ClanMembership.Enter(request, memberNo, clan, ClanRules.MasterPosition);
        var rival = request.Members.Create(serverId, "starter-clan-" + memberNo);
        request.Members.Update(rival.MemberNo, new Dictionary<string, object> { ["level"] = 80, ["nickname"] = "Rival" });
        ClanMembership.Enter(request, rival.MemberNo, clan, ClanRules.MemberPosition);
        clans.Change(clan.ClanId, diaDelta: 1200, pointsDelta: 13);
        clans.SetRaid(clan.ClanId, "1250000", 1);
        clans.SetStats(memberNo, new MemberClanStats("500000", 4, 0));
        clans.SetStats(rival.MemberNo, new MemberClanStats("750000", 9, 0));
        clans.AddChat(clan.ClanId, rival.MemberNo, "Rival", "Hello! Ready for the raid?", ClanChatEndpoint.PlainLine, 0);
        clans.AddChat(clan.ClanId, rival.MemberNo, "Rival", "", "750000", 0);
        clans.AddChat(clan.ClanId, memberNo, "Brawler", "Nice hit. I donated for the next rune box, see you there.", ClanChatEndpoint.PlainLine, 0);
        clans.AddChat(clan.ClanId, memberNo, "Brawler", "", ClanChatEndpoint.PlainLine, ClanRules.DonateCash);
    }
}
