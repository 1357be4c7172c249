/*
 * Runs an equipment page over a static owned list, addressed by index, and the labels and buttons
 * the layout supplies. The two-parameter base does the work: a tap checks the balance, changes the
 * list, redraws the current card, saves the amounts and refills the information panel. An option
 * roll takes two steps, because the confirm must be open before ChangeOption does anything. The
 * three-parameter class adds one live instance per page type and the picture lookup. Concrete
 * pages supply the picture and the save call.
 */
using Engine.Core;
using Engine.Randomness;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Lobby.Growth;

/// <summary>
/// The mask, glove and cape pages: besides what every owned-item page does, upgrading the current item for coins
/// and rolling its options again for troll tokens or diamonds behind a confirm. Prices by grade B, A, S, S+, Z; the
/// token prices grow with the value level of the item's distinct value, up to 10000.
/// </summary>
public abstract class EquipmentPage<TSelf, TItem, TKind> : EquipmentPage<TItem, TKind>
    where TSelf : EquipmentPage<TSelf, TItem, TKind>
    where TItem : DataObtainEquipment<TItem, TKind>, IEquipmentRecord<TItem>
    where TKind : EquipmentKind<TKind>
{
    /// <summary>
    /// A static field of a generic class exists once per closed type, so the page types do not
    /// share this slot.
    /// </summary>
    private static TSelf? _instance;
    private ItemPictures? _pictures;

    /// <summary>The page registered first while it lives; a second page object leaves it in place.</summary>
    public static TSelf? Instance => _instance is { IsAlive: true } live && live.GameObject.IsAlive ? live : null;

    /// <summary>
    /// The lookup is kept once it succeeds; while the world has no art service the result is null
    /// and the next call tries again. A null item still reaches Picture, which answers with the
    /// no-item picture.
    /// </summary>
    public override Sprite? ItemPicture(TItem? item) => (_pictures ??= ItemPictures.Of(World)) is { } pictures ? Picture(pictures, item) : null;

    protected abstract Sprite Picture(ItemPictures pictures, TItem? item);

    protected override void OnCreated()
    {
        if (Instance is null) _instance = (TSelf)this;
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        // Only the registered page clears the slot, so destroying a second page object leaves the
        // first one registered.
        if (ReferenceEquals(_instance, this)) _instance = null;
        base.OnDestroyed();
    }
}

/// <summary>The equipment page of one item class, whatever page type shows it.</summary>
public abstract class EquipmentPage<TItem, TKind> : OwnedItemPage
    where TItem : DataObtainEquipment<TItem, TKind>, IEquipmentRecord<TItem>
    where TKind : EquipmentKind<TKind>
{
    public const int TokenCap = 10000;

    /// <summary>
    /// These three tables are indexed by grade, 0 to 4. The diamond price is used as it stands; the
    /// two token tables are bases that Scaled raises with the value level.
    /// </summary>
    public static readonly int[] needDiaArr = [20, 40, 80, 150, 150];
    public static readonly int[] needTrollTokenArr = [5, 10, 25, 50, 50];
    public static readonly int[] rewardTrollTokenArr = [1, 2, 5, 25, 100];

    public Button? btnBuy { get; set; }
    public Label? btnBuyText { get; set; }
    public Label? btnBuyNeedCoinText { get; set; }
    public GameObject? hint { get; set; }

    public Button? InfoBtnBuy { get; set; }
    public Label? InfoBtnBuyText { get; set; }
    public Label? InfoBtnBuyNeedCoinText { get; set; }
    public Label? InfoBtnChangeText { get; set; }
    public Label? InfoBtnChangeNeedTrollTokenText { get; set; }
    public Label? InfoBtnChangeNeedDiaText { get; set; }
    public Label? InfoBtnChangeNeedTrollTokenAlertText { get; set; }
    public Label? InfoBtnChangeNeedDiaAlertText { get; set; }
    public GameObject? changeOptionConfirmAlert { get; set; }

    /// <summary>The confirm's two price plates; the one of the chosen currency shows.</summary>
    public GameObject? changeOptionConfirmToken { get; set; }
    public GameObject? changeOptionConfirmDia { get; set; }

    public Label? InfoSkillData { get; set; }
    public Label? InfoSkillDistinctData { get; set; }
    public Label? InfoChallengeLevel { get; set; }

    /// <summary>Which currency the open option-change confirm charges: troll tokens, or diamonds.</summary>
    public bool isTrollToken { get; private set; }

    public bool IsChangeOptionConfirmOpen => changeOptionConfirmAlert is { ActiveSelf: true };

    public override int UseIndex => DataObtainEquipment<TItem, TKind>.UseIndexByDeckIndex(DeckManager.deckIndex);

    protected override int ItemCount => DataObtainEquipment<TItem, TKind>.Count;

    protected TItem? CurrentItem => DataObtainEquipment<TItem, TKind>.Get(Current);

    /// <summary>
    /// For grade 2 at value level 3 the base 25 becomes 25 × 1.3 = 32.5, cut to 32.
    /// </summary>
    public static int GetNeedTrollToken(int gradeIndex, int valueLevel) => Scaled(needTrollTokenArr[gradeIndex], valueLevel);

    public static int GetRewardTrollToken(int gradeIndex, int valueLevel) => Scaled(rewardTrollTokenArr[gradeIndex], valueLevel);

    /// <summary>The token price of rolling the current item's options again.</summary>
    public int GetCurrentNeedTrollToken() => CurrentItem is { } item ? GetNeedTrollToken(item.Grade, item.ValueLevel) : 0;

    /// <summary>
    /// Also runs when an item is added or taken back and after a deck switch, so the empty-page
    /// hint and the upgrade button follow the item count. The button shown here may be hidden again
    /// by UpdateUiLevelFull once a card is selected.
    /// </summary>
    public override void UpdateInit()
    {
        hint?.SetActive(ItemCount == 0);
        btnBuy?.GameObject.SetActive(ItemCount > 0);
        base.UpdateInit();
    }

    /// <summary>Both upgrade buttons hide while the current item is full.</summary>
    public void UpdateUiLevelFull()
    {
        // The pattern also fails for a null item, so both buttons hide when there is no current
        // item.
        var open = CurrentItem is { isMaxLevel: false };
        btnBuy?.GameObject.SetActive(open);
        InfoBtnBuy?.GameObject.SetActive(open);
    }

    /// <summary>
    /// Upgrades the current item by paying coins. The balance is tested before the level, so a
    /// player short of coins gets that message even for a full item. Refused or not, UpdateInfo
    /// then refills the information panel and shows it.
    /// </summary>
    public void ButAndUpgrade()
    {
        if (Player is not { } player || CurrentItem is not { } item) return;
        // Read before the upgrade, so the amount saved is the one the balance was checked against,
        // whatever the item costs next.
        var price = item.NeedCoin;
        if (!player.CanSpend(Debit.Coins(price))) Refuse(TextId.NotEnoughCoins);
        else if (item.isMaxLevel) Refuse(TextId.AlreadyMaxLevel);
        else
        {
            player.PlaySound(GameSound.audioCoin);
            DataObtainEquipment<TItem, TKind>.UpgradeAt(Current);
            RefreshCurrentCard();
            Save(new ItemAmounts(0, 0, 0, 0, price, 0, 0));
        }
        UpdateInfo();
    }

    public void ChangeOptionBtn()
    {
        // The currency is stored before the confirm opens, because the confirm picks its price
        // plate from it and ChangeOption later charges by it.
        if (CanPayChange(troll: true))
        {
            isTrollToken = true;
            OpenChangeConfirm();
        }
        UpdateInfo();
    }

    public void ChangeOptionBtn_Dia()
    {
        if (CanPayChange(troll: false))
        {
            isTrollToken = false;
            OpenChangeConfirm();
        }
        UpdateInfo();
    }

    public void OnClickChangeOptionConfirm() => ChangeOption();

    public void CloseChangeOptionConfirm() => changeOptionConfirmAlert?.SetActive(false);

    /// <summary>
    /// Rolls the current item's options again, at the price of the item as it was before the roll. Only from the open
    /// confirm, whose currency is the one chosen: a refused choice never opened it.
    /// </summary>
    public void ChangeOption()
    {
        // The balance is checked again because it may have changed while the confirm stood open.
        if (!IsChangeOptionConfirmOpen || CurrentItem is not { } item || !CanPayChange(isTrollToken)) return;
        // Taken before the roll, since the token price depends on the value level, which belongs
        // to the item being rolled. One of the two amounts is always 0.
        var (tokens, cash) = isTrollToken ? (GetCurrentNeedTrollToken(), 0) : (0, needDiaArr[item.Grade]);
        Player?.PlaySound(GameSound.audioCoin);
        DataObtainEquipment<TItem, TKind>.ChangeOptionAt(Current, World.Services.Get<RandomSource>().Generator);
        RefreshCurrentCard();
        Save(new ItemAmounts(0, 0, 0, 0, 0, tokens, cash));
        changeOptionConfirmAlert?.SetActive(false);
        UpdateInfo();
    }

    protected override void OnSelected()
    {
        // The base calls this at the end of Select; with no item the button texts stay as they
        // are.
        if (CurrentItem is not { } item) return;
        SetText(btnBuyText, LocalizeManager.GetString(TextId.Upgrade));
        SetText(btnBuyNeedCoinText, LocalizeManager.GetNumText(item.NeedCoin));
        UpdateUiLevelFull();
    }

    /// <summary>
    /// Called by UpdateInfo with the held current index, which matters because UpdateUiLevelFull
    /// reads the current item and not this index. The caller shows the panel afterwards.
    /// </summary>
    protected override void FillInfo(int index)
    {
        if (DataObtainEquipment<TItem, TKind>.Get(index) is not { } item) return;
        SetText(InfoBtnBuyNeedCoinText, LocalizeManager.GetNumText(item.NeedCoin));
        // The page's own button is written too, so its price stays in step with the panel after an
        // upgrade.
        SetText(btnBuyNeedCoinText, LocalizeManager.GetNumText(item.NeedCoin));
        if (InfoSkillIcon is not null) InfoSkillIcon.Sprite = ItemPicture(item);
        FillOptionTexts(item);
        // A negative challenge level means no line, so the label is blanked rather than left with
        // the previous item's text.
        SetText(InfoChallengeLevel, item.ChallengeLevel < 0 ? ""
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizeManager.GetString(TextId.ChallengeLevelFormat), item.ChallengeLevel));
        SetGrade(grade, item.GradeText, item.GradeColor);
        UpdateUiLevelFull();
        SetText(InfoBtnBuyText, DataObtainEquipment<TItem, TKind>.UpgradeHint(LocalizeManager.Localizer));
        SetText(InfoLevelText, item.Data.name + " <size=36>Lv." + item.Level + "</size>");
        SetText(InfoBtnChangeText, LocalizeManager.GetString(TextId.ChangeOptions));
        // The same price goes to the panel and to the confirm, so the confirm already holds the
        // right figures when it opens.
        var tokens = DisplayNumbers.N0(GetNeedTrollToken(item.Grade, item.ValueLevel));
        SetText(InfoBtnChangeNeedTrollTokenText, tokens);
        SetText(InfoBtnChangeNeedTrollTokenAlertText, tokens);
        SetText(InfoBtnChangeNeedDiaText, DisplayNumbers.N0(needDiaArr[item.Grade]));
        SetText(InfoBtnChangeNeedDiaAlertText, DisplayNumbers.N0(needDiaArr[item.Grade]));
    }

    /// <summary>Masks and gloves: the distinct-skill line and the option lines.</summary>
    protected virtual void FillOptionTexts(TItem item)
    {
        SetText(InfoSkillDistinctData, item.DistinceInfo);
        SetText(InfoSkillData, item.Info(LocalizeManager.Localizer));
    }

    /// <summary>
    /// Break-down reads this before the item is removed, as the index would then point at another
    /// item or none.
    /// </summary>
    protected override int RewardOf(int index) =>
        DataObtainEquipment<TItem, TKind>.Get(index) is { } item ? GetRewardTrollToken(item.Grade, item.ValueLevel) : 0;

    protected override bool IsMountedAnyDeck(int index) => DataObtainEquipment<TItem, TKind>.isMoutingAnyDeck(index);

    /// <summary>
    /// -1 for no item matches none of the grade indexes 0 to 4.
    /// </summary>
    protected override int GradeOf(int index) => DataObtainEquipment<TItem, TKind>.Get(index)?.Grade ?? -1;

    protected override void RemoveItem(int index) => DataObtainEquipment<TItem, TKind>.RemoveAt(index, Notices.Of(World));

    protected override void Equip(int index) => DataObtainEquipment<TItem, TKind>.Use(index, DeckManager.deckIndex, Notices.Of(World));

    protected override void Release() => DataObtainEquipment<TItem, TKind>.Release(DeckManager.deckIndex, Notices.Of(World));

    protected override Sprite? UsedPicture() => ItemPicture(DataObtainEquipment<TItem, TKind>.Used(DeckManager.deckIndex));

    /// <summary>The kind's picture of an item, or its no-item picture for none.</summary>
    public abstract Sprite? ItemPicture(TItem? item);

    protected override void OnCreated()
    {
        // The base listens for deck switches; the two notices added here rebuild the cards when
        // the owned list changes elsewhere. OnDestroyed must remove the same handlers, or a notice
        // would reach a destroyed page.
        base.OnCreated();
        Notices.Of(World).Add<ItemAdded<TItem>>(OnItemAdded);
        Notices.Of(World).Add<ItemTakenBack<TItem>>(OnItemTakenBack);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Notices.Of(World).Remove<ItemAdded<TItem>>(OnItemAdded);
        Notices.Of(World).Remove<ItemTakenBack<TItem>>(OnItemTakenBack);
    }

    /// <summary>
    /// Internal and static because the cards of EquipmentList use it as well.
    /// </summary>
    internal static void SetGrade(Label? label, string text, Color color)
    {
        if (label is null) return;
        label.Text = text;
        label.Color = color;
    }

    // (value level × 0.1 + 1) × the grade's base, in single precision, truncated toward zero, held to 0..10000.
    private static int Scaled(int gradeBase, int valueLevel) =>
        Math.Clamp((int)(((float)valueLevel * 0.1f + 1f) * gradeBase), 0, TokenCap);

    private void OnItemAdded(ItemAdded<TItem> added) => UpdateInit();

    private void OnItemTakenBack(ItemTakenBack<TItem> taken) => UpdateInit();

    /// <summary>
    /// True only when the player and item exist and the chosen currency covers the price. A short
    /// balance has already been reported with sound and alert on return, so callers add no message;
    /// a missing player or item is silent.
    /// </summary>
    private bool CanPayChange(bool troll)
    {
        if (Player is not { } player || CurrentItem is not { } item) return false;
        if (troll && !player.CanSpend(Debit.Tokens(GetCurrentNeedTrollToken()))) Refuse(TextId.NotEnoughTrollTokens);
        else if (!troll && !player.CanSpend(Debit.Diamonds(needDiaArr[item.Grade]))) Refuse(TextId.NotEnoughDiamonds);
        else return true;
        return false;
    }

    private void OpenChangeConfirm()
    {
        changeOptionConfirmToken?.SetActive(isTrollToken);
        changeOptionConfirmDia?.SetActive(!isTrollToken);
        changeOptionConfirmAlert?.SetActive(true);
    }

    private void RefreshCurrentCard()
    {
        // Current is 0 even for an empty list, and cards may lag behind the items, so the card
        // must be known to exist.
        if (Current >= swiperList.Count) return;
        // Init redraws the card from the changed item; Select then renews the page's buttons and
        // coin price.
        swiperList[Current].Init(Current);
        Select(swiperList[Current]);
    }

    private static void Refuse(int textId)
    {
        Player?.PlaySound(GameSound.audioCancel);
        Player?.Alert(LocalizeManager.GetString(textId));
    }
}
