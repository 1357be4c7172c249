/*
 * Drives the lobby's clan page. Setup registers the component as the open clan page, and Setup or
 * OnSelectPage then either shows the no-clan view or calls Load, whose routine waits and sends the
 * request. LoadCallback applies the reply: it stores the static clan state, fills the labels,
 * rebuilds the member rows, appends the chat and, while the page is shown, calls Load again, which
 * closes the polling loop. A reply without a clan goes to NoClanUpdate, which resets that state,
 * and OnUnselectPage ends the loop.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Preferences;
using Engine.Routines;
using Game.Core;
using Game.Net;
using Game.Net.Endpoints;
using Game.Net.Pages;

namespace Game.Social.Clan;

/// <summary>
/// The lobby's "Clan" page: the no-clan view or the clan view, rebuilt from each clan reply; while shown it asks the
/// server for the clan 5 seconds after each reply. The clan actions are in the other parts of this class.
/// </summary>
public sealed partial class ClanManager : SingletonComponent<ClanManager>, IClanPage
{
    public const float PollSeconds = 5f;
    public const int FoundTokenPrice = 2000;
    public const int FoundDiaPrice = 800;

    private Routine? _routineLoad;

    public ClanScreen screen { get; set; } = new();
    public IClanRows? rows { get; set; }

    /// <summary>The last applied clan reply; null until the first.</summary>
    public JsonClan? clanJsonData { get; private set; }

    public int prevChatId { get; private set; }
    public int prevChatMbNo { get; private set; } = -1;
    public int prevChatListCount { get; private set; }

    public List<ChatList> chatList { get; } = new();
    public List<ClanMemberList> clanMemberList { get; } = new();
    public List<ClanMemberList> clanMemberListForChangeOwner { get; } = new();
    public List<ClanContributeList> clanContributeList { get; } = new();
    public List<ClanList> clanList { get; } = new();
    public List<ClanMemberList> clanMemberListForJoinList { get; } = new();

    public BigInteger clanCurrentRaidDamage { get; private set; }
    public BigInteger clanRaidNextHp { get; private set; }

    /// <summary>
    /// False between a request and its reply too: the routine ends once the request is sent, and
    /// LoadCallback starts the next one.
    /// </summary>
    public bool IsPolling => _routineLoad is { IsRunning: true };

    int IClanPage.clanId { set => clanId = value; }

    int IClanPage.clanPosition { set => clanPosition = value; }

    private bool PageShown => screen.pageCanvas is { IsActiveAndEnabled: true };

    private static GameManager? Player => GameManager.Instance;

    /// <summary>The page's start, once the layout has wired it: the found prices, and the view of the player's standing.</summary>
    public void Setup()
    {
        if (!ReferenceEquals(Instance, this)) return;
        OpenPages.Of(World).ClanPage = this;
        SetText(screen.dialogs.foundTokenPrice, DisplayNumbers.N0(FoundTokenPrice));
        SetText(screen.dialogs.foundDiaPrice, DisplayNumbers.N0(FoundDiaPrice));
        if (clanId == -1) NoClanUpdate();
        else Load(0);
    }

    public void OnSelectPage()
    {
        screen.loadingPanel?.SetActive(true);
        ShowTipsOnce();
        if (clanId == -1) NoClanUpdate();
        else
        {
            Load(0);
            ScrollBottom();
        }
    }

    /// <summary>The poll and every routine of the page stop; its dialogs and tips close with it.</summary>
    public void OnUnselectPage()
    {
        // A reply already on its way can still reach LoadCallback; its PageShown test keeps that
        // from restarting the poll once the canvas is off.
        StopRoutineLoad();
        StopAllRoutines();
        CloseDialogs();
        screen.tip?.Close();
    }

    /// <summary>Restarts the poll: waits the scaled seconds, then asks for the clan with the chat cursor.</summary>
    public void Load(float delaySeconds)
    {
        // Stopping first keeps a single wait pending: Load(0) during a 5 second wait drops that
        // wait instead of adding a second request to it.
        StopRoutineLoad();
        _routineLoad = StartRoutine(WaitAndLoad(delaySeconds));
    }

    public void StopRoutineLoad()
    {
        _routineLoad?.Stop();
        _routineLoad = null;
    }

    /// <summary>
    /// Order matters here: the raid level, damage and next HP are stored before ShowRaidGauge reads
    /// them, all three levels before the header and bonus texts, and clanId and clanPosition before
    /// RebuildMembers, whose rows compare against them to decide on the fire button and the online
    /// marker.
    /// </summary>
    public void LoadCallback(JsonClan json)
    {
        if (json.clan_id == -1)
        {
            StopRoutineLoad();
            NoClanUpdate();
            return;
        }
        clanJsonData = json;
        SetText(screen.textRank, ClanTexts.Rank(json.rank, json.rank_rate));
        SetText(screen.textDia, DisplayNumbers.N0(json.dia));
        SetText(screen.dialogs.manageDia, DisplayNumbers.N0(json.dia));
        clanPrevRaidLevel = json.prev_raid_level;
        clanCurrentRaidLevel = json.clan_current_raid_level;
        clanRaidNextHp = json.clan_raid_next_hp;
        clanCurrentRaidDamage = json._current_raid_damage;
        SetText(screen.dialogs.expandPrice, ClanTexts.Price(priceForExpandMember));
        ShowRaidGauge();
        clanContributeLevel = json.clan_contribute_level;
        SetText(screen.textResetTime, ClanTexts.PeriodReset(json.remain_seconds_reset));
        ShowRaidButtons(json);
        ShowContribution(json);
        SetText(screen.dialogs.runeBoxPrice, PriceRuneBox.ToString(System.Globalization.CultureInfo.InvariantCulture));
        clanId = json.clan_id;
        if (screen.imageMark is not null) screen.imageMark.Sprite = ClanMarks.Of(World, json.mark_index);
        clanPosition = json.clan_position;
        SetText(screen.textName, ClanTexts.Header(json.name, clanRaidLevel, clanContributeLevel));
        ClanTexts.Plain(screen.dialogs.settingName, json.name);
        ClanTexts.Plain(screen.textMessage, json.message);
        SetText(screen.textMinLevel, ClanTexts.MinLevel(json.min_level));
        // The bonuses are computed from the levels stored above: previous raid 3, current raid 4
        // and contribution 5 give clanLevel 12, so flagDamage is 2 + 0.36 = 2.36, coinPlus 1.24
        // and expPlus 1.12.
        SetText(screen.textFlagDamage, ClanTexts.Bonus(flagDamage));
        SetText(screen.textCoinPlus, ClanTexts.Bonus(coinPlus));
        SetText(screen.textExpPlus, ClanTexts.Bonus(expPlus));
        oriMinLevel = json.min_level;
        screen.noClanView?.SetActive(false);
        screen.clanView?.SetActive(true);
        SetText(screen.textMemberCount, json.members.Count + "/" + json.member_max_count);
        RebuildMembers(json.members);
        if (json.prev_chat_id != -1) prevChatId = json.prev_chat_id;
        UpdateChat(json.chats);
        var master = clanPosition == MasterPosition;
        screen.btnSetting?.SetActive(master);
        foreach (var part in screen.masterOnly) part.SetActive(master);
        // Counted from the reply, so a slow answer delays the next request rather than overlapping
        // it; with the page hidden nothing is started and the polling ends.
        if (PageShown) Load(PollSeconds);
        screen.loadingPanel?.SetActive(false);
    }

    /// <summary>The no-clan view; the clan state and its bonuses are reset with it.</summary>
    public void NoClanUpdate()
    {
        // A zero prevChatListCount goes with the emptied list: the first lines of a later clan
        // then count as a first layout, and LayoutChat scrolls to the bottom.
        prevChatMbNo = prevChatId = prevChatListCount = 0;
        LeaveClanState();
        clanJsonData = null;
        screen.noClanView?.SetActive(true);
        screen.clanView?.SetActive(false);
        for (var i = chatList.Count - 1; i >= 0; i--) chatList[i].GameObject.Destroy();
        chatList.Clear();
        screen.loadingPanel?.SetActive(false);
    }

    /// <summary>The member rows in reply order, the owner-change rows (everyone but the player), then the contribution rows.</summary>
    private void RebuildMembers(List<JsonClanMember> members)
    {
        Clear(clanMemberList);
        Clear(clanContributeList);
        var sum = BigInteger.Zero;
        foreach (var member in members)
        {
            if (rows?.MemberRow(screen.memberContent!.Transform, false) is not { } row) continue;
            row.Init(member);
            clanMemberList.Add(row);
            sum += row.damage;
        }
        Clear(clanMemberListForChangeOwner);
        var me = Player?.MemberNo ?? -1;
        foreach (var member in members.Where(m => m.mb_no != me))
        {
            if (rows?.MemberRow(screen.dialogs.changeOwnerContent!.Transform, true) is not { } row) continue;
            row.Init(member);
            clanMemberListForChangeOwner.Add(row);
        }
        // A separate pass, because each share needs the finished sum: damages 300 and 100 are
        // shown as parts of 400. Numbers follow the reply's order, from 1; nothing is sorted here.
        for (var i = 0; i < clanMemberList.Count; i++)
        {
            if (rows?.ContributeRow(screen.contributeContent!.Transform) is not { } row) continue;
            var member = clanMemberList[i];
            row.Init(i + 1, member.nickname, member.damage, ClanTexts.Share(member.damage, sum));
            clanContributeList.Add(row);
        }
    }

    /// <summary>
    /// The bar and the percent text differ past the ends: a ratio of 1.2 fills the bar to 1 while
    /// the text is still made from 1.2.
    /// </summary>
    private void ShowRaidGauge()
    {
        var ratio = ClanTexts.GaugeRatio(clanCurrentRaidDamage, clanRaidNextHp);
        SetText(screen.textRaidDamage, ClanTexts.Gauge(clanCurrentRaidDamage, clanRaidNextHp));
        SetText(screen.textRaidPercent, ClanTexts.Percent(ratio, "P1"));
        if (screen.raidGauge is not null) screen.raidGauge.FillAmount = (float)Math.Clamp(ratio, 0, 1);
        SetText(screen.textRaidLevel, ClanTexts.Format(TextId.ClanRaidLevelFormat, clanCurrentRaidLevel));
    }

    private void ShowRaidButtons(JsonClan json)
    {
        // Below 1 second the raid is free: 0 shows the free button, 1 the paid one. The free case
        // returns early, so the price and wait labels keep their last texts.
        var free = json.my_remain_seconds_raid < 1;
        screen.btnRaidFree?.SetActive(free);
        screen.btnRaidPaid?.SetActive(!free);
        if (free) return;
        SetText(screen.textRaidDia, DisplayNumbers.N0(json.my_need_dia_raid));
        SetText(screen.textRaidWait, ClanTexts.SecondToRemainStr(json.my_remain_seconds_raid));
    }

    private void ShowContribution(JsonClan json)
    {
        SetText(screen.textMyContributeLevel, json.my_contribute_level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(screen.textMyPoint, ClanTexts.Format(TextId.ClanContributionFormat, json.my_remain_point, 10));
        // 7 points fill the gauge to 0.7; from 10 up it stays full, while the label above still
        // receives the real number.
        if (screen.contributeGauge is not null) screen.contributeGauge.FillAmount = Math.Clamp(json.my_remain_point / 10f, 0f, 1f);
    }

    /// <summary>
    /// Setting isViewClanTip saves the mark, so later visits return early; without a
    /// PreferenceStore the getter stays false and the setter does nothing, so the tips come up on
    /// each visit.
    /// </summary>
    private void ShowTipsOnce()
    {
        if (isViewClanTip) return;
        screen.tip?.Init();
        isViewClanTip = true;
    }

    /// <summary>Whether the tips were shown on this device; setting it, to anything, marks them shown.</summary>
    public bool isViewClanTip
    {
        get => World.Services.TryGet<PreferenceStore>(out var prefs) && prefs.GetInt(viewClanTip) == 1;
        set
        {
            if (!World.Services.TryGet<PreferenceStore>(out var prefs)) return;
            prefs.SetInt(viewClanTip, 1);
            prefs.Save();
        }
    }

    /// <summary>
    /// Clears the registration only if it is still this component's, so a page registered since
    /// then is kept.
    /// </summary>
    protected override void OnDestroyed()
    {
        var pages = OpenPages.Of(World);
        if (ReferenceEquals(pages.ClanPage, this)) pages.ClanPage = null;
    }

    /// <summary>
    /// The player is looked up after the wait, not before it. If there is none, no request goes out
    /// and the poll rests until Load is called again.
    /// </summary>
    private static IEnumerator WaitAndLoad(float delaySeconds)
    {
        yield return Wait.Seconds(delaySeconds);
        if (Player is { } player) NetworkingManager.Instance?.LoadClan(player);
    }

    /// <summary>
    /// Emptying the list alone would leave the row objects in the scene, so they are destroyed
    /// first.
    /// </summary>
    private static void Clear<T>(List<T> list) where T : Component
    {
        foreach (var row in list) row.GameObject.Destroy();
        list.Clear();
    }

    private static void SetText(Engine.UI.Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
