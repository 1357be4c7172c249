/*
 * Fills one clan row from the server's record and passes its two clicks on: joining goes to the
 * network, the member list to ClanManager. A joinable row uses the short Init; a ranking row uses
 * the longer one, which runs the short one first and then overrides the place and the join button.
 * The clicks use the id and members kept by the last Init, so Init must come before them.
 */
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Social.Clan;

/// <summary>A row of the joinable-clan list (and of the clan ranking): mark, name with level, message, members, raid damage.</summary>
public sealed class ClanList : Component
{
    public UiImage? imageMark { get; set; }
    public Label? textName { get; set; }
    public Label? textMessage { get; set; }
    public Label? textMember { get; set; }
    public Label? textCurrentRaidDamage { get; set; }
    public Label? textMinLevel { get; set; }
    public Label? textRanking { get; set; }
    public GameObject? btnJoin { get; set; }

    /// <summary>
    /// -1 until Init has run; a row with this id shows no join button.
    /// </summary>
    public int clan_id { get; private set; } = -1;

    public List<JsonClanMember> memberList { get; private set; } = new();

    public void Init(JsonClan json)
    {
        Set(textRanking, "");
        clan_id = json.clan_id;
        // The level shown is the sum of three parts: 4, 2 and 1 read as level 7.
        Set(textName, ClanTexts.RowName(json.name, json.clan_contribute_level + json.clan_current_raid_level + json.prev_raid_level));
        ClanTexts.Plain(textMessage, json.message);
        if (imageMark is not null) imageMark.Sprite = ClanMarks.Of(World, json.mark_index);
        Set(textMinLevel, ClanTexts.MinLevel(json.min_level, "Lv. "));
        Set(textMember, json.members.Count + " / " + json.member_max_count);
        memberList = json.members;
        var level = GameManager.Instance?.Level ?? 0;
        // Joining is offered only while ClanManager.clanId is -1 and the player's level reaches
        // the clan's minimum. A minimum of -1 needs its own test, since every level from 0 up
        // would pass the comparison.
        btnJoin?.SetActive(ClanManager.clanId == -1 && level >= json.min_level && json.min_level != -1 && clan_id != -1);
        Set(textCurrentRaidDamage, LocalizeManager.GetNumText(json._current_raid_damage));
    }

    /// <summary>A clan ranking row: its place, and never a join button.</summary>
    public void Init(JsonClan json, int ranking)
    {
        // Must run first, because it blanks the ranking text and may show the join button.
        Init(json);
        Set(textRanking, ClanTexts.Format(TextId.RankFormat, ranking));
        btnJoin?.SetActive(false);
    }

    public void OnClickJoin()
    {
        if (GameManager.Instance is { } player) NetworkingManager.Instance?.ClanJoin(player, clan_id, false);
    }

    public void OnClickMemberList() => ClanManager.Instance?.SetClanMemberListForJoinList(memberList);

    private static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
