/*
 * Builds the clan requests, from listing and founding to raids, chat and leaving, and hands each
 * to the networking manager as a routine. Arguments such as a price or member number are fixed at
 * the call, while the page's chat cursor is read as the form is built. Replies reach the screen
 * through Page, which looks up the open clan page anew in each callback; with no page open those
 * calls are skipped, though alerts and the raid's scene change still happen. ClanAction is the
 * shared base of the actions that end with an alert and a reload.
 */
using Engine.Routines;
using Game.Core;
using Game.Net.Pages;

namespace Game.Net.Endpoints;

/// <summary>The clan requests; the clan page registers itself in the world's open pages and is called back there.</summary>
public static class ClanSaves
{
    /// <summary>
    /// The found clans go straight to the page's list callback. No fallback action is passed,
    /// unlike LoadClan, which hands over NoClanUpdate.
    /// </summary>
    public static Routine FindClan(this NetworkingManager manager, GameManager player) =>
        manager.SendOwnRecord<JsonClanList>(player, Const.URL_CLAN_JOIN_LIST, _ => { }, list => Page(manager)?.FindOpenCallback(list), null);

    /// <summary>The poll's load; the chat cursor is read when the turn comes.</summary>
    public static Routine LoadClan(this NetworkingManager manager, GameManager player) =>
        manager.SendOwnRecord<JsonClan>(player, Const.URL_CLAN_GET,
            form => form.AddFieldWithChecksum("prev_chat_id", Page(manager)?.prevChatId ?? -1),
            clan => Page(manager)?.LoadCallback(clan),
            () => Page(manager)?.NoClanUpdate());

    /// <summary>
    /// Sets no success callback, so the page is neither told nor reloaded from here; the new owner
    /// shows with a later load.
    /// </summary>
    public static Routine ClanChangeOwner(this NetworkingManager manager, GameManager player, int toMbNo) =>
        manager.Send(new QueuedRequest(player, Const.URL_CHANGE_OWNER, form => form.AddFieldWithChecksum(Const.CLAN_TO, toMbNo)) { IsDictionary = true });

    /// <summary>The diamonds go at the turn (pending until then); the reply's balance then overwrites them.</summary>
    public static Routine ClanDonate(this NetworkingManager manager, GameManager player, int needCash) =>
        manager.Send(ClanAction(manager, player, Const.URL_CLAN_DONATE, form => form.AddFieldWithChecksum(Const.NEED_CASH, needCash), TextId.DonationDone) with
        {
            AtTurn = () => player.Cash -= needCash,
            Cost = Debit.Diamonds(needCash),
        });

    /// <summary>
    /// The price travels only as a form field; player.Cash is not changed here, where ClanDonate
    /// takes the diamonds at the turn.
    /// </summary>
    public static Routine ClanMarkChange(this NetworkingManager manager, GameManager player, int needCash) =>
        manager.Send(ClanAction(manager, player, Const.URL_CLAN_MARK_CHANGE, form => form.AddFieldWithChecksum(Const.NEED_CASH, needCash), TextId.ClanMarkChanged));

    public static Routine ClanBuyRune(this NetworkingManager manager, GameManager player, int needCash) =>
        manager.Send(ClanAction(manager, player, Const.URL_CLAN_BUY_RUNE, form => form.AddFieldWithChecksum(Const.NEED_CASH, needCash), TextId.ClanRuneBoxBought));

    /// <summary>
    /// The form gets no fields of its own here, neither a price nor a new size.
    /// </summary>
    public static Routine ClanExpand(this NetworkingManager manager, GameManager player) =>
        manager.Send(ClanAction(manager, player, Const.URL_CLAN_EXPAND, _ => { }, TextId.ClanExpanded));

    public static Routine ClanFire(this NetworkingManager manager, GameManager player, int mbNo) =>
        manager.Send(ClanAction(manager, player, Const.URL_CLAN_FIRE, form => form.AddFieldWithChecksum(Const.MB_NO, mbNo), TextId.MemberRemoved));

    /// <summary>
    /// The raid scene loads only in the success callback, so a request that does not succeed leaves
    /// the player in the current scene.
    /// </summary>
    public static Routine ClanRaidStart(this NetworkingManager manager, GameManager player) =>
        manager.Send(new QueuedRequest(player, Const.URL_CLAN_RAID_START, _ => { })
        {
            ShowLoading = true,
            OnSuccess = _ => manager.World.Scenes.Load(SceneNames.ClanAttack),
        });

    /// <summary>
    /// The reload depends on a clan page being open when the reply comes; without one the damage is
    /// still sent and only the redraw is skipped.
    /// </summary>
    public static Routine ClanRaidEnd(this NetworkingManager manager, GameManager player, System.Numerics.BigInteger damage) =>
        manager.Send(new QueuedRequest(player, Const.URL_CLAN_RAID_END, form => form.AddFieldWithChecksum("raid_damage", damage))
        {
            ShowLoading = true,
            OnSuccess = _ => Page(manager)?.Load(0),
        });

    /// <summary>A line from the chat input is sent with the damage -1.</summary>
    public static Routine ClanChatSubmit(this NetworkingManager manager, GameManager player, string str, System.Numerics.BigInteger damage) =>
        manager.Send(new QueuedRequest(player, Const.URL_CLAN_CHAT_SUBMIT, form =>
        {
            form.AddFieldWithChecksum("message", str);
            form.AddFieldWithChecksum("damage", damage);
        })
        {
            // The line is not added to the chat locally; the reload asks the server for what
            // follows the page's cursor.
            OnSuccess = _ => Page(manager)?.Load(0),
        });

    public static Routine ClanJoin(this NetworkingManager manager, GameManager player, int joinToClanId, bool isInvite) =>
        manager.Send(new QueuedRequest(player, Const.URL_CLAN_JOIN, form =>
        {
            form.AddFieldWithChecksum("clan_id", joinToClanId);
            form.AddFieldWithChecksum("is_invite", isInvite);
        })
        {
            ShowLoading = true,
            OnSuccess = _ =>
            {
                // The alert needs only the player, so it shows even when the page has closed and
                // JoinCallback is skipped.
                AlertText(player, TextId.ClanJoined);
                Page(manager)?.JoinCallback();
            },
        });

    public static Routine ClanExit(this NetworkingManager manager, GameManager player) =>
        manager.Send(new QueuedRequest(player, Const.URL_CLAN_EXIT, _ => { })
        {
            ShowLoading = true,
            OnSuccess = _ =>
            {
                if (Page(manager) is not { } page) return;
                // Both fields are cleared before NoClanUpdate, so the page is already without a
                // clan id and position when it redraws. A page opened later has nothing to clear
                // here.
                page.clanId = -1;
                page.clanPosition = -1;
                page.NoClanUpdate();
            },
        });

    /// <summary>
    /// The callback gets the mb_no captured at the call, so the page hears about the member this
    /// request named, whatever is selected by then.
    /// </summary>
    public static Routine CheckInvite(this NetworkingManager manager, GameManager player, int mb_no) =>
        manager.Send(new QueuedRequest(player, Const.URL_CLAN_INVITE, form => form.AddFieldWithChecksum(Const.MB_NO, mb_no))
        {
            ShowLoading = true,
            OnSuccess = _ => Page(manager)?.InviteCallback(mb_no),
        });

    public static Routine ClanFound(this NetworkingManager manager, GameManager player, string name, string msg, int minLevel, int needToken, int needDia) =>
        manager.Send(new QueuedRequest(player, Const.URL_CLAN_FOUND, form =>
        {
            form.AddFieldWithChecksum("name", name);
            form.AddFieldWithChecksum("message", msg);
            form.AddFieldWithChecksum("min_level", minLevel);
            form.AddFieldWithChecksum(Const.NEED_TOKEN, needToken);
            // The form adds tokens before diamonds, but Debit below takes coins, diamonds, tokens.
            // Both prices are ints, so swapped arguments would still compile: 500 diamonds and 20
            // tokens must become Debit(0, 500, 20).
            form.AddFieldWithChecksum(Const.NEED_CASH, needDia);
        })
        {
            // Nothing is taken here (the reply's balances are the server's), but the price is pending until then.
            Cost = new Debit(0, needDia, needToken),
            ShowLoading = true,
            OnSuccess = _ =>
            {
                Page(manager)?.FoundClose();
                Page(manager)?.Load(0);
            },
        });

    /// <summary>The private flag is not part of the request.</summary>
    public static Routine ClanSetting(this NetworkingManager manager, GameManager player, string msg, int minLevel, bool isPrivate) =>
        manager.Send(new QueuedRequest(player, Const.URL_CLAN_SETTING, form =>
        {
            form.AddFieldWithChecksum("message", msg);
            form.AddFieldWithChecksum("min_level", minLevel);
        })
        {
            ShowLoading = true,
            OnSuccess = _ =>
            {
                // Closes the settings first, then reloads, so the page shows the values the server
                // holds rather than the ones typed.
                Page(manager)?.SettingClose();
                Page(manager)?.Load(0);
            },
        });

    /// <summary>A clan action with the overlay whose success alerts a text and reloads the clan page at once.</summary>
    private static QueuedRequest ClanAction(NetworkingManager manager, GameManager player, string path, Action<NETForm> fields, int doneText) =>
        new(player, path, fields)
        {
            ShowLoading = true,
            OnSuccess = _ =>
            {
                AlertText(player, doneText);
                Page(manager)?.Load(0);
            },
        };

    private static void AlertText(GameManager player, int textId) => player.Alert(LocalizeManager.GetString(textId));

    /// <summary>
    /// Null when no clan page is open. Look it up inside the callback rather than keeping it from
    /// the call: the page can close or be replaced while the request waits its turn.
    /// </summary>
    private static IClanPage? Page(NetworkingManager manager) => OpenPages.Of(manager.World).ClanPage;
}
