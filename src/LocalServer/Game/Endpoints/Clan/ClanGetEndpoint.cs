/*
 * Builds the clan screen's reply: the fields of ClanJson.Clan are laid flat into it, followed by
 * the caller's position, new chat lines and raid and contribution figures. It reads and changes
 * nothing, so a client can poll it with its last chat id.
 */
using System.Text.Json.Nodes;
using LocalServer.Game.Saves;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/get.php": the caller's clan, its members, the chat after the client's cursor and the caller's figures.</summary>
public sealed class ClanGetEndpoint : ClanEndpoint
{
    public override string Path => "clan/get.php";

    public override OwnFieldList Fields { get; } = new(OwnField.Int("prev_chat_id"));

    protected override GameReply Answer(ClanCall call)
    {
        var (request, clans, clan) = (call.Request, call.Clans, call.Clan);
        var now = request.Clock.GetUtcNow();
        var chats = clans.ChatsAfter(clan.ClanId, call.Values.Int("prev_chat_id"), ClanRules.ChatLinesPerLoad);
        var stats = clans.Stats(request.Member.MemberNo);
        var reply = GameReply.WithCode(ResultCodes.Success);
        foreach (var (key, value) in ClanJson.Clan(clan, clans.Members(clan.ClanId), now).ToArray())
        {
            // A JSON node can have one parent only, and these already belong to the clan object,
            // so each is cloned before it is added.
            reply.Add(key, value!.DeepClone());
        }
        // With no new lines the cursor is -1, otherwise the last line's id. 25 points give level 2
        // with 5 left over, and a raid time already past gives 0 seconds.
        return reply
            .Add("clan_position", request.Member.GetInt("clan_position"))
            .Add("chats", new JsonArray([.. chats.Select(ClanJson.Chat)]))
            .Add("prev_chat_id", chats.Count > 0 ? checked((int)chats[^1].ChatId) : -1)
            .Add("remain_seconds_reset", ClanRules.NoResetSeconds)
            .Add("my_contribute_level", stats.ContributePoints / ClanRules.PointsPerLevel)
            .Add("my_remain_point", stats.ContributePoints % ClanRules.PointsPerLevel)
            .Add("my_remain_seconds_raid", (int)Math.Max(0, stats.NextRaidAtUnixSeconds - now.ToUnixTimeSeconds()))
            .Add("my_need_dia_raid", ClanRules.RaidCash);
    }
}
