/*
 * Runs the clan page's buttons: it opens dialogs, checks what the client already knows and sends
 * requests through NetworkingManager. Personal spending is tested with CanSpend, while clan
 * purchases are tested against the pool in clanJsonData, so they are refused until that data
 * exists. Replies come back through the callback methods, which fill lists or close dialogs. The
 * founding and setting dialogs share minLevel and one repeating routine, which must be started
 * when either opens and stopped when it closes.
 */
using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Routines;
using Game.Core;
using Game.Lobby.UI;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Social.Clan;

/// <summary>The clan actions: each checks what the client can, then sends its request; the server decides the rest.</summary>
public sealed partial class ClanManager
{
    public const int FoundLevelAbove = 100;
    public const int DonateCash = 200;
    public const int MarkChangeCash = 200;
    public const int RuneBoxCashPerMember = 140;
    public const float MinLevelTickSeconds = 0.08f;

    /// <summary>
    /// The running repeat loop, or null when neither minimum-level dialog has started one.
    /// </summary>
    private Routine? _checkMinLevelPush;
    /// <summary>
    /// Ticks that fell within the current hold; MinLevelClick reads it to tell a short click from a
    /// hold.
    /// </summary>
    private int _minLevelTicks;

    public int minLevel { get; private set; }
    public int oriMinLevel { get; private set; }
    public int minLevelDelta { get; private set; }
    /// <summary>
    /// The member ConfirmFire last asked about, or -1 before the first; Fire sends this number.
    /// </summary>
    public int fireMbNo { get; private set; } = -1;

    /// <summary>Members invited since this page was made.</summary>
    public List<int> inviteUser { get; } = new();

    /// <summary>
    /// Grows with the clan: 20 members cost 20 * 140 = 2800. It is 0 without clan data, which is
    /// why SpendPool tests for the data separately.
    /// </summary>
    public int PriceRuneBox => (clanJsonData?.members.Count ?? 0) * RuneBoxCashPerMember;

    /// <summary>-1 before the first reply.</summary>
    public int priceForExpandMember => clanJsonData is { } json ? ClanTexts.ExpandPrice(json.member_max_count) : -1;

    /// <summary>
    /// The clan's diamonds by the last data received, not the player's own.
    /// </summary>
    private int Pool => clanJsonData?.dia ?? 0;

    private ClanDialogs Dialogs => screen.dialogs;

    public void ManageOpen() => Open(Dialogs.manage);

    public void DonateOpen() => Open(Dialogs.donate);

    public void Donate()
    {
        if (Player is not { } player) return;
        // This only tests the player's own diamonds. Nothing is deducted here; the amount goes
        // along with the request.
        if (!player.CanSpend(Debit.Diamonds(DonateCash)))
        {
            Cancel(TextId.NotEnoughDiamonds);
            return;
        }
        Close(Dialogs.donate, Dialogs.manage);
        NetworkingManager.Instance?.ClanDonate(player, DonateCash);
    }

    public void BuyRuneBoxOpen() => Open(Dialogs.runeBox);

    public void BuyRuneBox() => SpendPool(PriceRuneBox, Dialogs.runeBox, static (network, player, price) => network.ClanBuyRune(player, price));

    public void ChangeMarkOpen() => Open(Dialogs.changeMark);

    public void ChangeMark() => SpendPool(MarkChangeCash, Dialogs.changeMark, static (network, player, price) => network.ClanMarkChange(player, price));

    /// <summary>Paid from the clan's pool, so a pool too small says so (not the player's diamonds).</summary>
    public void Expand()
    {
        // The price is -1 without clan data, and a pool of 0 would count as enough for that, so a
        // negative price is refused first.
        var price = priceForExpandMember;
        if (price < 0 || Pool < price)
        {
            Cancel(TextId.ClanPoolShort);
            return;
        }
        if (Player is { } player) NetworkingManager.Instance?.ClanExpand(player);
    }

    public void FoundOpen()
    {
        // The limit itself is not enough: level 100 is refused and 101 is the first to pass. With
        // no player the level counts as 0.
        if ((Player?.Level ?? 0) <= FoundLevelAbove)
        {
            Player?.Alert(ClanTexts.Format(TextId.ClanFoundLevelFormat, FoundLevelAbove));
            return;
        }
        Open(Dialogs.found);
        if (Dialogs.foundName is not null) Dialogs.foundName.Text = "";
        if (Dialogs.foundMessage is not null) Dialogs.foundMessage.Text = "";
        minLevel = 0;
        RestartMinLevelPush();
        ShowMinLevel();
    }

    public void FoundByDia() => Found(FoundDiaPrice, 0);

    public void FoundByToken() => Found(0, FoundTokenPrice);

    /// <summary>
    /// Each of the two callers pays in one currency and passes 0 for the other. The dialog stays
    /// open, so the name and message can still be corrected after a refusal.
    /// </summary>
    public void Found(int dia, int token)
    {
        if (Player is not { } player) return;
        if (!player.CanSpend(Debit.Diamonds(dia)))
        {
            Cancel(TextId.NotEnoughDiamonds);
            return;
        }
        if (!player.CanSpend(Debit.Tokens(token)))
        {
            Cancel(TextId.NotEnoughTrollTokens);
            return;
        }
        NetworkingManager.Instance?.ClanFound(player, Dialogs.foundName?.Text ?? "", Dialogs.foundMessage?.Text ?? "", minLevel, token, dia);
    }

    public void FoundClose()
    {
        Close(Dialogs.found);
        StopMinLevelPush();
    }

    public void FindOpen()
    {
        Open(Dialogs.findList);
        Dialogs.findLoading?.SetActive(true);
        Dialogs.findEmpty?.SetActive(false);
        // Old rows go before the request is sent, so they do not stand beside the loading sign.
        Clear(clanList);
        if (Player is { } player) NetworkingManager.Instance?.FindClan(player);
    }

    public void FindOpenCallback(JsonClanList json)
    {
        // Cleared again because the list may have been opened twice before the replies came; the
        // second reply would otherwise add its rows below the first's.
        Clear(clanList);
        if (rows is not null && Dialogs.findContent is { } content)
        {
            foreach (var clan in json.clans)
            {
                var row = rows.ClanRow(content.Transform);
                row.Init(clan);
                clanList.Add(row);
            }
        }
        // Counts the rows made rather than the clans received, so the empty notice also shows when
        // no rows could be built.
        Dialogs.findEmpty?.SetActive(clanList.Count == 0);
        if (Dialogs.findScroll is not null) Dialogs.findScroll.NormalizedPosition = Dialogs.findScroll.NormalizedPosition with { Y = 1f };
        Dialogs.findLoading?.SetActive(false);
    }

    public void JoinCallback()
    {
        PageManager.Instance?.Select("Clan");
        Close(Dialogs.findList, Dialogs.joinMembers);
        Load(0);
    }

    public void SettingOpen()
    {
        Open(Dialogs.setting);
        if (Dialogs.settingMessage is not null) Dialogs.settingMessage.Text = clanJsonData?.message ?? "";
        // minLevel may still hold a value from the founding dialog, so it starts again from
        // oriMinLevel.
        minLevel = oriMinLevel;
        RestartMinLevelPush();
        ShowMinLevel();
    }

    public void Setting()
    {
        Close(Dialogs.manage);
        if (Player is { } player) NetworkingManager.Instance?.ClanSetting(player, Dialogs.settingMessage?.Text ?? "", minLevel, false);
    }

    public void SettingClose()
    {
        Close(Dialogs.setting);
        StopMinLevelPush();
    }

    /// <summary>A step button held down: the minimum level moves one step a tick until it is let go.</summary>
    public void MinLevelPointerDown(int delta)
    {
        // Only notes the direction; the running routine does the stepping at its next tick. The
        // tick count restarts so that this press is judged alone.
        minLevelDelta = delta;
        _minLevelTicks = 0;
    }

    public void MinLevelPointerUp() => minLevelDelta = 0;

    /// <summary>A step button clicked (or pressed from the keyboard) without a tick of holding: one step.</summary>
    public void MinLevelClick(int delta)
    {
        // A press that caught ticks has already moved the level, so its click adds nothing.
        // Holding for about 0.4 s gives some five steps from the routine and none from here, while
        // a quick click between two ticks gives its single step here.
        if (_minLevelTicks == 0) StepMinLevel(delta);
        // Reset so that a following keyboard press, which has no pointer-down to clear the count,
        // still makes its step.
        _minLevelTicks = 0;
    }

    public void InviteOpen()
    {
        Open(Dialogs.invite);
        if (Dialogs.inviteInput is not null) Dialogs.inviteInput.Text = "";
    }

    public void Invite()
    {
        var text = Dialogs.inviteInput?.Text ?? "";
        // Empty text, letters and numbers too large for an int fail to parse. -1 parses but is
        // refused, as it stands for no member in this class.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) || number == -1)
        {
            Cancel(TextId.InviteNumberInvalid);
            return;
        }
        if (inviteUser.Contains(number))
        {
            Cancel(TextId.InviteAlreadySent);
            return;
        }
        if (Player is { } player) NetworkingManager.Instance?.CheckInvite(player, number);
    }

    /// <summary>
    /// The number joins inviteUser here and not in Invite, so sending the check does not by itself
    /// block another try.
    /// </summary>
    public void InviteCallback(int mbNo)
    {
        inviteUser.Add(mbNo);
        Close(Dialogs.invite);
        Player?.Alert(LocalizeManager.GetString(TextId.InviteSent));
    }

    public void ConfirmFire(int mb_no, string nickname)
    {
        Open(Dialogs.fire);
        ClanTexts.Plain(Dialogs.fireText, ClanTexts.Format(TextId.ClanFireConfirmFormat, nickname));
        fireMbNo = mb_no;
    }

    public void Fire()
    {
        Close(Dialogs.fire);
        if (Player is { } player) NetworkingManager.Instance?.ClanFire(player, fireMbNo);
    }

    public void ChangeOwnerOpen() => Open(Dialogs.changeOwner);

    /// <summary>The confirm button is bound anew each time, so it hands over to the last member chosen, once.</summary>
    public void OpenChangeOwnerConfirm(string toMemberName, int toMbNo)
    {
        Open(Dialogs.changeOwnerConfirm);
        ClanTexts.Plain(Dialogs.changeOwnerConfirmText, ClanTexts.Format(TextId.ChangeOwnerConfirmFormat, toMemberName));
        if (Dialogs.changeOwnerConfirmButton is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            if (Player is { } player) NetworkingManager.Instance?.ClanChangeOwner(player, toMbNo);
            Close(Dialogs.changeOwnerConfirm, Dialogs.changeOwner, Dialogs.manage);
        });
    }

    public void Exit()
    {
        StopRoutineLoad();
        Close(Dialogs.manage);
        if (Player is { } player) NetworkingManager.Instance?.ClanExit(player);
    }

    /// <summary>
    /// The raid buttons. The raid's own scene takes over from here; a build without it says the raid opens later and
    /// sends nothing, so no raid is paid for that cannot be played. The server decides what a raid costs.
    /// </summary>
    public void StartRaid()
    {
        if (!World.Scenes.IsRegistered(SceneNames.ClanAttack))
        {
            Player?.Alert(LocalizeManager.GetString(TextId.NotOpenYet));
            return;
        }
        if (Player is { } player) NetworkingManager.Instance?.ClanRaidStart(player);
    }

    public void SetClanMemberListForJoinList(List<JsonClanMember> memberDicList)
    {
        Open(Dialogs.joinMembers);
        if (Dialogs.joinMemberScroll is not null) Dialogs.joinMemberScroll.NormalizedPosition = Dialogs.joinMemberScroll.NormalizedPosition with { Y = 1f };
        // The previous clan's rows are removed before the null check below, so the dialog never
        // shows them under another clan, even if no new rows can be made.
        for (var i = clanMemberListForJoinList.Count - 1; i >= 0; i--) clanMemberListForJoinList[i].GameObject.Destroy();
        clanMemberListForJoinList.Clear();
        if (rows is null || Dialogs.joinMemberContent is not { } content) return;
        foreach (var member in memberDicList)
        {
            var row = rows.MemberRow(content.Transform, false);
            row.Init(member);
            clanMemberListForJoinList.Add(row);
        }
    }

    /// <summary>True while a dialog of the page is open.</summary>
    public bool AnyDialogOpen => Dialogs.All.Any(static d => d is { ActiveSelf: true });

    /// <summary>The back step: closes the top-most open dialog (and stops the minimum-level repeat with its dialog).</summary>
    public void CloseTopDialog()
    {
        // All runs from the top-most dialog down, so the first active one is the one to close. The
        // founding and setting dialogs go through their own close methods, as merely hiding them
        // would leave the repeat routine running.
        var top = Dialogs.All.FirstOrDefault(static d => d is { ActiveSelf: true });
        if (ReferenceEquals(top, Dialogs.found)) FoundClose();
        else if (ReferenceEquals(top, Dialogs.setting)) SettingClose();
        else top?.SetActive(false);
    }

    /// <summary>A purchase from the clan's pool: refused while the pool is short, else its dialogs close and it is sent.</summary>
    private void SpendPool(int price, GameObject? dialog, Func<NetworkingManager, GameManager, int, Routine> send)
    {
        // Without data both the pool and the rune box price are 0, and 0 < 0 would let the
        // purchase through; the null test stops that. A refusal leaves the dialogs open.
        if (clanJsonData is null || Pool < price)
        {
            Cancel(TextId.ClanPoolShort);
            return;
        }
        Close(dialog, Dialogs.manage);
        if (Player is { } player && NetworkingManager.Instance is { } network) send(network, player, price);
    }

    private void CloseDialogs()
    {
        foreach (var dialog in Dialogs.All) dialog?.SetActive(false);
        StopMinLevelPush();
    }

    private void RestartMinLevelPush()
    {
        // Stops any earlier loop first; two loops at once would step the level twice a tick.
        StopMinLevelPush();
        minLevelDelta = 0;
        _checkMinLevelPush = StartRoutine(CheckMinLevelPush());
    }

    private void StopMinLevelPush()
    {
        _checkMinLevelPush?.Stop();
        _checkMinLevelPush = null;
        // Clears the direction too, so a button still held when the dialog closes has no effect
        // later.
        minLevelDelta = 0;
    }

    private IEnumerator CheckMinLevelPush()
    {
        while (true)
        {
            // Waiting comes before stepping, so opening a dialog does not move the level at once.
            yield return Wait.Seconds(MinLevelTickSeconds);
            if (minLevelDelta != 0) _minLevelTicks++;
            // Also runs with a step of 0 when no button is held, which keeps the level within its
            // cap and the labels current.
            StepMinLevel(minLevelDelta);
        }
    }

    private void StepMinLevel(int delta)
    {
        // Integer division rounds the player's level down to a multiple of ten: level 137 gives a
        // cap of 130, and below level 10 the cap is 0.
        var cap = (Player?.Level ?? 0) / 10 * 10;
        // A step past either end stops at the end: with a cap of 130, a step of 10 from 125 gives
        // 130, and a step of -10 from 5 gives 0.
        minLevel = Math.Clamp(minLevel + delta, 0, cap);
        ShowMinLevel();
    }

    private void ShowMinLevel()
    {
        var text = ClanTexts.MinLevel(minLevel, "");
        SetText(Dialogs.foundMinLevel, text);
        SetText(Dialogs.settingMinLevel, text);
    }

    private static void Open(GameObject? dialog)
    {
        Player?.PlaySound(GameSound.audioClick);
        dialog?.SetActive(true);
    }

    /// <summary>
    /// Missing dialogs are skipped, so callers can pass references without checking them. Unlike
    /// Open, it plays no sound.
    /// </summary>
    private static void Close(params GameObject?[] dialogs)
    {
        foreach (var dialog in dialogs) dialog?.SetActive(false);
    }

    /// <summary>
    /// The shared refusal: a sound and a message. It does not end the action, so callers must
    /// return after it.
    /// </summary>
    private static void Cancel(int textId)
    {
        Player?.PlaySound(GameSound.audioCancel);
        Player?.Alert(LocalizeManager.GetString(textId));
    }
}
