/*
 * Sends the clan requests and hands their outcome to the registered ClanPage. The open-clan list
 * and the page load run through IeOwnRecord, which waits for its turn, reads a typed record and
 * tests the code itself; the other actions go to Send as a QueuedRequest, and several reload the
 * page on success. Calls to the page are skipped when none is registered, so a late reply is
 * harmless to the client but its server-side effect stands. Fields enter the checksum in the order
 * they are added, so reordering them changes the digest.
 */
using System.Collections;
using Engine.Diagnostics;
using Engine.Routines;
using Game.Core;
using Game.Net.Pages;

namespace Game.Net;

public sealed partial class NetworkingManager
{
    /// <summary>The clan page while one exists; it registers itself here.</summary>
    public IClanPage? ClanPage { get; set; }

    /// <summary>
    /// With no refusal step, a refused list only alerts the error and leaves the page as it was.
    /// </summary>
    public Routine FindClan() =>
        StartRoutine(IeOwnRecord<JsonClanList>(Const.URL_CLAN_JOIN_LIST, _ => { }, list => ClanPage?.FindOpenCallback(list), null));

    /// <summary>The poll's load; the chat cursor is read when the turn comes.</summary>
    public Routine LoadClan() =>
        StartRoutine(IeOwnRecord<JsonClan>(Const.URL_CLAN_GET,
            form => form.AddFieldWithChecksum("prev_chat_id", ClanPage?.prevChatId ?? -1),
            clan => ClanPage?.LoadCallback(clan),
            () => ClanPage?.NoClanUpdate()));

    /// <summary>
    /// There is no success step, so nothing here reloads the page after the change.
    /// </summary>
    public Routine ClanChangeOwner(int toMbNo) =>
        Send(new QueuedRequest(Const.URL_CHANGE_OWNER, form => form.AddFieldWithChecksum(Const.CLAN_TO, toMbNo)) { IsDictionary = true });

    /// <summary>The diamonds go at the turn; the reply's balance then overwrites them.</summary>
    public Routine ClanDonate(int needCash) =>
        Send(ClanAction(Const.URL_CLAN_DONATE, form => form.AddFieldWithChecksum(Const.NEED_CASH, needCash), TextId.DonationDone) with
        {
            AtTurn = () => { if (GameManager.Instance is { } player) player.Cash -= needCash; },
        });

    /// <summary>
    /// Unlike ClanDonate, this takes no diamonds ahead of the reply; the cost is only sent as a
    /// field.
    /// </summary>
    public Routine ClanMarkChange(int needCash) =>
        Send(ClanAction(Const.URL_CLAN_MARK_CHANGE, form => form.AddFieldWithChecksum(Const.NEED_CASH, needCash), TextId.ClanMarkChanged));

    public Routine ClanBuyRune(int needCash) =>
        Send(ClanAction(Const.URL_CLAN_BUY_RUNE, form => form.AddFieldWithChecksum(Const.NEED_CASH, needCash), TextId.ClanRuneBoxBought));

    /// <summary>
    /// No cost is sent, unlike the mark change and the rune purchase.
    /// </summary>
    public Routine ClanExpand() => Send(ClanAction(Const.URL_CLAN_EXPAND, _ => { }, TextId.ClanExpanded));

    public Routine ClanFire(int mbNo) =>
        Send(ClanAction(Const.URL_CLAN_FIRE, form => form.AddFieldWithChecksum(Const.MB_NO, mbNo), TextId.MemberRemoved));

    /// <summary>
    /// Success leaves for the raid scene instead of reloading the page.
    /// </summary>
    public Routine ClanRaidStart() =>
        Send(new QueuedRequest(Const.URL_CLAN_RAID_START, _ => { })
        {
            ShowLoading = true,
            OnSuccess = _ => World.Scenes.Load(SceneNames.ClanAttack),
        });

    /// <summary>
    /// The damage is a BigInteger, so it goes out in the text form of BigNumber.ToWireText.
    /// </summary>
    public Routine ClanRaidEnd(System.Numerics.BigInteger damage) =>
        Send(new QueuedRequest(Const.URL_CLAN_RAID_END, form => form.AddFieldWithChecksum("raid_damage", damage))
        {
            ShowLoading = true,
            OnSuccess = _ => ClanPage?.Load(0),
        });

    /// <summary>A line from the chat input is sent with the damage -1.</summary>
    public Routine ClanChatSubmit(string str, System.Numerics.BigInteger damage) =>
        Send(new QueuedRequest(Const.URL_CLAN_CHAT_SUBMIT, form =>
        {
            form.AddFieldWithChecksum("message", str);
            form.AddFieldWithChecksum("damage", damage);
        })
        {
            OnSuccess = _ => ClanPage?.Load(0),
        });

    /// <summary>
    /// The invite flag travels as "1" or "0", through the bool overload of the form.
    /// </summary>
    public Routine ClanJoin(int joinToClanId, bool isInvite) =>
        Send(new QueuedRequest(Const.URL_CLAN_JOIN, form =>
        {
            form.AddFieldWithChecksum("clan_id", joinToClanId);
            form.AddFieldWithChecksum("is_invite", isInvite);
        })
        {
            ShowLoading = true,
            OnSuccess = _ =>
            {
                AlertText(TextId.ClanJoined);
                ClanPage?.JoinCallback();
            },
        });

    public Routine ClanExit() =>
        Send(new QueuedRequest(Const.URL_CLAN_EXIT, _ => { })
        {
            ShowLoading = true,
            OnSuccess = _ =>
            {
                // With the page gone there is no local clan state to reset here.
                if (ClanPage is not { } page) return;
                // Both values are cleared before NoClanUpdate, so the page no longer holds the old
                // clan when it updates.
                page.clanId = -1;
                page.clanPosition = -1;
                page.NoClanUpdate();
            },
        });

    /// <summary>
    /// The callback gets the number passed in, since the reply text is not read for it.
    /// </summary>
    public Routine CheckInvite(int mb_no) =>
        Send(new QueuedRequest(Const.URL_CLAN_INVITE, form => form.AddFieldWithChecksum(Const.MB_NO, mb_no))
        {
            ShowLoading = true,
            OnSuccess = _ => ClanPage?.InviteCallback(mb_no),
        });

    /// <summary>
    /// Both costs are sent, tokens and diamonds, and neither is deducted here in advance.
    /// </summary>
    public Routine ClanFound(string name, string msg, int minLevel, int needToken, int needDia) =>
        Send(new QueuedRequest(Const.URL_CLAN_FOUND, form =>
        {
            form.AddFieldWithChecksum("name", name);
            form.AddFieldWithChecksum("message", msg);
            form.AddFieldWithChecksum("min_level", minLevel);
            form.AddFieldWithChecksum(Const.NEED_TOKEN, needToken);
            form.AddFieldWithChecksum(Const.NEED_CASH, needDia);
        })
        {
            ShowLoading = true,
            OnSuccess = _ =>
            {
                // The founding form closes before the load that fetches the new clan.
                ClanPage?.FoundClose();
                ClanPage?.Load(0);
            },
        });

    /// <summary>The private flag is not part of the request.</summary>
    public Routine ClanSetting(string msg, int minLevel, bool isPrivate) =>
        Send(new QueuedRequest(Const.URL_CLAN_SETTING, form =>
        {
            form.AddFieldWithChecksum("message", msg);
            form.AddFieldWithChecksum("min_level", minLevel);
        })
        {
            ShowLoading = true,
            OnSuccess = _ =>
            {
                ClanPage?.SettingClose();
                ClanPage?.Load(0);
            },
        });

    /// <summary>A clan action with the overlay whose success alerts a text and reloads the clan page at once.</summary>
    private QueuedRequest ClanAction(string path, Action<NETForm> fields, int doneText) =>
        new(path, fields)
        {
            ShowLoading = true,
            OnSuccess = _ =>
            {
                AlertText(doneText);
                ClanPage?.Load(0);
            },
        };

    /// <summary>
    /// Without a current player the text is dropped silently.
    /// </summary>
    private static void AlertText(int textId) => GameManager.Instance?.Alert(LocalizeManager.GetString(textId));

    /// <summary>
    /// A queued request that reads its own record: the turn is released as soon as the transfer ends, then 200 runs
    /// <paramref name="onOk"/>, a refusal alerts the record's error and runs <paramref name="onRefused"/>, and any
    /// other code or an unreadable reply ends the request with nothing further.
    /// </summary>
    private IEnumerator IeOwnRecord<T>(string path, Action<NETForm> fields, Action<T> onOk, Action? onRefused) where T : class, IOwnReply
    {
        // The form is built only after this wait, so the field callbacks read the state at the
        // turn, not at the call.
        yield return WatingOtherRequest();
        var reply = new ReplyText();
        // When the form cannot be built nothing is sent, but the routine still goes on to release
        // its turn below.
        if (TryBuildForm(path, null, fields, out var form)) yield return IeSend(path, form, reply);
        // This has to run on both paths above, or the requests behind would keep waiting; it also
        // comes before the callbacks, so work they queue is not held up by this turn.
        RequestProcess();
        Log.Info($"{path} replied {reply.Text}");
        if (!ReplyJson.TryRead<T>(reply.Text, out var record)) yield break;
        // Only 200 counts as success here, while the shared RequestProcess also takes 201. Other
        // codes do not reach NetworkError, so a failed load does not tear the run down.
        if (record.resultCode == CODE_REFUSED)
        {
            GameManager.Instance?.Alert(record.error);
            onRefused?.Invoke();
        }
        else if (record.resultCode == CODE_OK)
        {
            onOk(record);
        }
    }
}
