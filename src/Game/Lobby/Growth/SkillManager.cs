using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Lobby.Growth;

/// <summary>
/// The "Skill" page: a card per skill row, the five slot buttons of the current deck, buying and levelling for
/// coins, equipping, reinforcing once for troll tokens, unlocking slots for coins, and the information panel. Every
/// change is made at once and saved whole; balance checks count what queued requests will still take.
/// </summary>
public sealed partial class SkillManager : SwiperManagerBase
{
    /// <summary>Per skill row: whether it can be reinforced, and for how many troll tokens.</summary>
    public static readonly bool[] canReinforceUpgrade =
    [
        true, false, true, false, true, true, true, true, true, true, true,
        true, true, true, true, true, true, true, false, false, true, true,
    ];

    public static readonly int[] needReinforceNeedToken =
    [
        10, 20, 200, 100, 150, 700, 50, 800, 500, 1300, 400,
        2800, 1000, 1000, 2500, 300, 3000, 4000, 3000, 4000, 4000, 4000,
    ];

    private static SkillManager? _instance;

    public static SkillManager? Instance => _instance is { IsAlive: true } live && live.GameObject.IsAlive ? live : null;

    public Button? btnBuy { get; set; }
    public Label? btnBuyText { get; set; }
    public Label? btnBuyNeedCoinText { get; set; }
    public Button? btnUse { get; set; }
    public Label? btnUseText { get; set; }

    /// <summary>The five slot buttons, index = slot; each has an "Icon" and a "Lock" picture.</summary>
    public Button[] usedSkillGridArray { get; set; } = [];

    public GameObject? LockOpen { get; set; }
    public Label? LockOpenNeedMoney { get; set; }

    public GameObject? InfoParent { get; set; }
    public Button? InfoBtnBuy { get; set; }
    public Label? InfoBtnBuyText { get; set; }
    public Label? InfoBtnBuyNeedCoinText { get; set; }
    public Label? InfoLevelText { get; set; }
    public Label? InfoSkillText { get; set; }
    public Label? InfoSkillData { get; set; }
    public GameObject? InfoLockMark { get; set; }
    public UiImage? InfoSkillIcon { get; set; }
    public Button? InfoBtnReinforceUpgrade { get; set; }
    public Label? InfoBtnReinforceUpgradeText { get; set; }

    public DataSkill? currentSkillData { get; private set; }

    public IEnumerable<SkillList> skillList => swiperList.OfType<SkillList>();

    public bool IsInfoOpen => InfoParent is { ActiveSelf: true };

    public bool IsLockOpenShown => LockOpen is { ActiveSelf: true };

    /// <summary>The skill row of the current card (the first card before any is current).</summary>
    private DataSkill Current => DataSkill.GetAt(Math.Clamp(currentIndex, 0, Math.Max(0, DataSkill.Count - 1)));

    private static GameManager? Player => GameManager.Instance;

    /// <summary>The page's set-up: the layout has set the fields, the card template and the row's sizes.</summary>
    public void Setup(float screenWidth)
    {
        if (Instance is not null) return;
        _instance = this;
        space = screenWidth / 6f;
        paddingLeft = (int)(space * -0.5f);
        paddingRight = (int)(space * 0.5f);
        Init(DataSkill.Count);
        Go(0);
        foreach (var slot in usedSkillGridArray) slot.OnClick.AddListener(OpenLockOpen);
        UpdateGrid();
    }

    public override void Select(SwiperListBase? one)
    {
        var i = Math.Clamp(currentIndex, 0, Math.Max(0, swiperList.Count - 1));
        if (swiperList.Count == 0) return;
        one ??= swiperList[i];
        currentSkillData = ((SkillList)one).data;
        if (currentSkillData is null) return;
        var owned = currentSkillData.CurrentLevel != -1;
        btnUse?.GameObject.SetActive(owned);
        SetText(btnBuyText, LocalizeManager.GetString(owned ? TextId.Upgrade : TextId.Buy));
        SetText(btnUseText, LocalizeManager.GetString(DataSkill.UsedPos(currentSkillData) != -1 ? TextId.Equipped : TextId.Equip));
        UpdateUiLevelFull();
        SetText(btnBuyNeedCoinText, LocalizeManager.GetNumText(Current.CurrentNeedCoin));
    }

    /// <summary>Runs the selection again only while this page is the lobby's current page (after a deck switch).</summary>
    public void SelectCurrentIndex()
    {
        if (PageManager.Instance?.currentPage is { } page && OwnPage() is { } mine && ReferenceEquals(page, mine)) Select(null);
    }

    public void UpdateUiLevelFull()
    {
        var below = Current.CurrentLevel + 1 < Current.Length;
        btnBuy?.GameObject.SetActive(below);
        InfoBtnBuy?.GameObject.SetActive(below);
    }

    public void ButAndUpgrade()
    {
        if (Player is not { } player) return;
        var skill = Current;
        var price = skill.CurrentNeedCoin;
        if (!player.CanSpend(Debit.Coins(price)))
        {
            Refuse(TextId.NotEnoughCoins);
            return;
        }
        if (skill.CurrentLevel + 1 >= skill.Length)
        {
            Refuse(TextId.AlreadyMaxLevel);
            return;
        }
        player.PlaySound(GameSound.audioCoin);
        skill.CurrentLevel++;
        RefreshCurrentCard();
        if (DataSkill.UsedPos(skill) == -1 && DataSkill.CanUseIndex != -1) Use();
        else DeckNotices.Of(World).SkillsChanged();
        UpdateInfo();
        NetworkingManager.Instance?.StartSaveSkillData(player, price, 0);
    }

    public void Use()
    {
        var skill = Current;
        var deck = DeckManager.deckIndex;
        if (DataSkill.UsedPos(skill) != -1)
        {
            skill.Release(deck);
            Player?.PlaySound(GameSound.audioRelease);
            if (Player is { } player) NetworkingManager.Instance?.StartSaveSkillData(player, 0, 0);
        }
        else if (DataSkill.CanUseIndex < 0)
        {
            Player?.PlaySound(GameSound.audioAlert);
            Player?.Alert(LocalizeManager.GetString(TextId.NoFreeSkillSlot));
        }
        else
        {
            skill.Use(deck);
            Player?.PlaySound(GameSound.audioUse);
            if (Player is { } player) NetworkingManager.Instance?.StartSaveSkillData(player, 0, 0);
        }
        UpdateGrid();
        RefreshCurrentCard();
        DeckNotices.Of(World).SkillsChanged();
    }

    public void OpenInfo()
    {
        Player?.PlaySound(GameSound.audioClick);
        UpdateInfo();
    }

    public void CloseInfo() => InfoParent?.SetActive(false);

    /// <summary>
    /// Reinforces the current skill once. A skill not owned or of a row that cannot be reinforced is refused here,
    /// not only by the hidden button, so no other caller can pay tokens for it.
    /// </summary>
    public void ReinforceUpgrade()
    {
        if (Player is not { } player) return;
        var skill = Current;
        if (skill.ReinforceLevel > 0)
        {
            player.Alert("Already Upgraded!");
            return;
        }
        if (skill.CurrentLevel < 0 || !CanReinforce(skill.index))
        {
            player.PlaySound(GameSound.audioCancel);
            return;
        }
        var tokens = needReinforceNeedToken[skill.index];
        if (!player.CanSpend(Debit.Tokens(tokens)))
        {
            Refuse(TextId.NotEnoughTrollTokens);
        }
        else
        {
            skill.ReinforceLevel++;
            UpdateInfo();
            CardOf(skill)?.UpdateIcon();
            UpdateGrid();
            NetworkingManager.Instance?.StartSaveSkillData(player, 0, tokens);
        }
        DeckNotices.Of(World).SkillsChanged();
    }

    public static bool CanReinforce(int row) =>
        row >= 0 && row < canReinforceUpgrade.Length && row < needReinforceNeedToken.Length && canReinforceUpgrade[row];

    protected override void OnUpdate()
    {
        if (InfoParent is not { ActiveSelf: true }) SwiperUpdate();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
        DeckNotices.Of(World).StopListening(OnDeckChanged);
    }

    protected override void OnCreated() => DeckNotices.Of(World).Listen(DeckRefresh.SkillPage, OnDeckChanged);

    private void OnDeckChanged()
    {
        UpdateGrid();
        SelectCurrentIndex();
    }

    private void RefreshCurrentCard()
    {
        if (CardOf(Current) is not { } card) return;
        Select(card);
        card.Init(card.index);
    }

    private SkillList? CardOf(DataSkill skill) => skill.index < swiperList.Count ? swiperList[skill.index] as SkillList : null;

    private static void Refuse(int textId)
    {
        Player?.PlaySound(GameSound.audioCancel);
        Player?.Alert(LocalizeManager.GetString(textId));
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
