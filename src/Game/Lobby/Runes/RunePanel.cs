using Engine.Core;
using Engine.Randomness;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;
using Game.Net.Pages;

namespace Game.Lobby.Runes;

/// <summary>
/// The "Rune" page: the owned runes as a grid of cards filtered by type tabs, the five mount slots of the current
/// deck with the mounted runes' effect texts, mounting, break-down one at a time or in clean mode, and the entries
/// to mixing and the rune maker. Every change is made at once on the owned list, handed to play's rune effects
/// and saved whole. Card i always shows owned rune i.
/// </summary>
public sealed partial class RunePanel : SingletonComponent<RunePanel>, IRuneList
{
    public const int TabCount = DataRune.TypeCount + 1;
    public const float FadedTabAlpha = 0.5f;
    public const float DimmedSlotAlpha = 0.2f;

    /// <summary>The card template; each card is a copy with a <see cref="RuneList"/>.</summary>
    public Prefab? runeListTemplate { get; set; }

    public RectTransform? listRoot { get; set; }
    public Canvas? canvasDisassemble { get; set; }
    public RectTransform? listDisassembleRoot { get; set; }

    /// <summary>Tab 0 shows every rune, tab t + 1 the runes of type t; each tab has a fading group.</summary>
    public Button[] runeTabArray { get; set; } = [];

    /// <summary>Slot s holds the rune mounted as type s in the current deck.</summary>
    public RuneMounting[] moutingArray { get; set; } = [];

    public Label? priceText { get; set; }
    public Label? priceClearText { get; set; }
    public Label? runeTitleText { get; set; }
    public Label? runeDescText { get; set; }
    public Label? runeTypeText { get; set; }
    public Button? runeDisassembleBtn { get; set; }
    public Button? runeMoutingBtn { get; set; }
    public Label? runeMoutingBtnText { get; set; }
    public Button? runeMixBtn { get; set; }
    public Button? runeMakeBtn { get; set; }
    public ScrollView? contentsRtf { get; set; }

    /// <summary>Entry t: the effect text of the rune mounted as type t in the current deck.</summary>
    public Label[] totalInfoTextArray { get; set; } = [];

    public List<RuneList> runeList { get; } = new();
    public int currentTabIndex { get; private set; }
    public RuneList? currentRuneList { get; private set; }
    public bool isClearMode { get; private set; }

    /// <summary>The owned runes' rows, for the saves that send every owned list.</summary>
    public string SaveData => RuneManager.SaveData;

    private static GameManager? Player => GameManager.Instance;

    private Random Draws => World.Services.Get<RandomSource>().Generator;

    /// <summary>The page's set-up, once the layout has set the fields: a card per owned rune, the slots, the maker's examples.</summary>
    public void Setup()
    {
        for (var i = 0; i < runeTabArray.Length; i++)
        {
            var tab = i;
            runeTabArray[i].OnClick.AddListener(() => OnClickTab(tab));
        }
        foreach (var rune in RuneManager.dataObtainRuneList) runeList.Add(CreateCard(rune, listRoot));
        foreach (var slot in moutingArray)
        {
            slot.page = this;
            slot.UpdateUi();
        }
        runeMoutingBtn?.OnClick.AddListener(OnClickMounting);
        runeDisassembleBtn?.OnClick.AddListener(() => ToggleClean(true));
        runeMixBtn?.OnClick.AddListener(() => ToggleMix(true));
        runeMakeBtn?.OnClick.AddListener(() => ToggleMake(true));
        InitRuneMaker();
        UpdateTotalInfoPanel();
        SelectClear();
        SettingMountingData();
    }

    /// <summary>A new rune (from a box, a mix or the maker): its card joins the list of the open mode; the tab filter is not applied again.</summary>
    public void AddRune(DataObtainRune rune)
    {
        var parent = isMixMode ? listMixRoot : isMakeMode ? listMakeRoot : listRoot;
        runeList.Add(CreateCard(rune, parent));
        RuneManager.dataObtainRuneList.Add(rune);
    }

    /// <summary>Takes out a rune a box opening had just added, with its card, when the opening was refused.</summary>
    public void TakeBackRune(DataObtainRune rune)
    {
        var index = RuneManager.dataObtainRuneList.FindIndex(owned => ReferenceEquals(owned, rune));
        if (index == -1) return;
        RuneManager.dataObtainRuneList.RemoveAt(index);
        if (index >= runeList.Count) return;
        runeList[index].GameObject.Destroy();
        runeList.RemoveAt(index);
    }

    public void SelectLastRuneList()
    {
        if (runeList.Count == 0) return;
        SelectRuneList(runeList[^1]);
        if (contentsRtf is not null) contentsRtf.NormalizedPosition = System.Numerics.Vector2.Zero;
    }

    public void SelectRuneList(RuneList rl)
    {
        if (isClearMode || isMixMode || makeModeIndex == 1)
        {
            rl.Select(true);
        }
        else
        {
            currentRuneList?.Select(false);
            currentRuneList = rl;
            rl.Select(true);
            SetText(runeTitleText, rl.data!.name);
            SetText(runeDescText, rl.data.info);
            SetText(runeTypeText, rl.data.TypeText(LocalizeManager.Localizer));
            UpdateMoutinnBtn();
        }
        UpdateTotalPrice();
    }

    public void SelectClear()
    {
        foreach (var card in runeList) card.ForceSelect(false);
        currentRuneList = null;
        selectCountToMix = 0;
        ClearSelectionTexts();
    }

    /// <summary>The break-down reward of the cards that are shown and marked.</summary>
    public void UpdateTotalPrice()
    {
        var total = runeList.Where(static card => card.GameObject.ActiveSelf && card.IsSelected).Sum(static card => card.data!.GradePrice);
        SetText(priceText, DisplayNumbers.N0(total));
        SetText(priceClearText, DisplayNumbers.N0(total));
    }

    public void OnClickTab(int index)
    {
        if (index is < 0 or >= TabCount) return;
        SelectClear();
        Fade(runeTabArray, currentTabIndex, FadedTabAlpha);
        Fade(runeTabArray, index, 1f);
        currentTabIndex = index;
        for (var slot = 0; slot < moutingArray.Length; slot++)
        {
            if (moutingArray[slot].GetComponent<FadingGroup>() is { } fade) fade.Alpha = index == 0 || slot == index - 1 ? 1f : DimmedSlotAlpha;
        }
        foreach (var card in runeList) card.GameObject.SetActive(index == 0 || card.data!.type == index - 1);
    }

    /// <summary>Mounts the selected rune in the current deck, or takes it off; a deck holds one rune per type.</summary>
    public void OnClickMounting()
    {
        if (Player is not { } player) return;
        if (currentRuneList?.data is not { } selected)
        {
            player.Alert(LocalizeManager.GetString(TextId.SelectRune));
            return;
        }
        var deck = DeckManager.deckIndex;
        foreach (var other in RuneManager.dataObtainRuneList)
        {
            if (ReferenceEquals(other, selected) || other.type != selected.type || other.moutingIndex(deck) == -1) continue;
            other.SetMountingIndex(false, deck);
        }
        var mounting = selected.moutingIndex(deck) == -1;
        selected.SetMountingIndex(mounting, deck);
        // One sound for the press, whatever else it took off.
        player.PlaySound(mounting ? GameSound.audioUse : GameSound.audioRelease);
        UpdateDeck();
        NetworkingManager.Instance?.SaveObtainRune(player, default);
    }

    /// <summary>After a deck switch or a mount: the slots, the mounted marks, the effect texts, the button and play's runes.</summary>
    public void UpdateDeck()
    {
        foreach (var slot in moutingArray) slot.UpdateUi();
        foreach (var card in runeList) card.UpdateUsed();
        UpdateTotalInfoPanel();
        UpdateMoutinnBtn();
        SettingMountingData();
    }

    public void UpdateTotalInfoPanel()
    {
        foreach (var text in totalInfoTextArray) text.Text = "";
        var deck = DeckManager.deckIndex;
        foreach (var rune in RuneManager.dataObtainRuneList)
        {
            var slot = rune.moutingIndex(deck);
            if (slot >= 0 && slot < totalInfoTextArray.Length) totalInfoTextArray[slot].Text = rune.info;
        }
    }

    public void UpdateMoutinnBtn()
    {
        if (currentRuneList?.data is not { } rune) return;
        SetText(runeMoutingBtnText, LocalizeManager.GetString(rune.moutingIndex(DeckManager.deckIndex) == -1 ? TextId.Equip : TextId.Equipped));
    }

    protected override void OnCreated()
    {
        DeckNotices.Of(World).Listen(DeckRefresh.RunePage, UpdateDeck);
        Notices.Of(World).Add<ItemAdded<DataObtainRune>>(OnRuneAdded);
        OpenPages.Of(World).RuneList = this;
    }

    protected override void OnDestroyed()
    {
        DeckNotices.Of(World).StopListening(UpdateDeck);
        Notices.Of(World).Remove<ItemAdded<DataObtainRune>>(OnRuneAdded);
        var pages = OpenPages.Of(World);
        if (ReferenceEquals(pages.RuneList, this)) pages.RuneList = null;
    }

    // A rune another part put in the owned list (a box opening) gets its card, so card i stays owned rune i.
    private void OnRuneAdded(ItemAdded<DataObtainRune> added)
    {
        if (runeList.Count < RuneManager.dataObtainRuneList.Count && ReferenceEquals(RuneManager.dataObtainRuneList[runeList.Count], added.Item))
            runeList.Add(CreateCard(added.Item, isMixMode ? listMixRoot : isMakeMode ? listMakeRoot : listRoot));
    }

    // Sent by the page as it is hidden: an open mode or dialog must not stay over the next page.
    private void OnUnselectPage()
    {
        CloseDialogs();
        if (isMakeMode) ToggleMake(false);
        if (isMixMode) ToggleMix(false);
        if (isClearMode) ToggleClean(false);
    }

    private RuneList CreateCard(DataObtainRune rune, RectTransform? parent)
    {
        if (runeListTemplate is null) throw new InvalidOperationException("The rune page has no card template.");
        var card = World.Instantiate(runeListTemplate, parent?.Transform).GetComponent<RuneList>()
            ?? throw new InvalidOperationException($"The card template '{runeListTemplate.Name}' has no rune card.");
        card.page = this;
        card.Init(rune);
        return card;
    }

    /// <summary>Takes the cards out of the list and the owned runes, last first, keeping both in step.</summary>
    private void RemoveCards(IReadOnlyCollection<RuneList> cards)
    {
        for (var i = runeList.Count - 1; i >= 0; i--)
        {
            var card = runeList[i];
            if (!cards.Contains(card)) continue;
            RuneManager.dataObtainRuneList.RemoveAt(i);
            runeList.RemoveAt(i);
            card.GameObject.Destroy();
        }
    }

    private void MoveCards(RectTransform? parent)
    {
        foreach (var card in runeList) card.Transform.SetParent(parent?.Transform);
    }

    private void ClearSelectionTexts()
    {
        SetText(runeTitleText, LocalizeManager.GetString(TextId.SelectRune));
        SetText(runeDescText, "");
        SetText(runeTypeText, "");
        SetText(priceText, "0");
        SetText(priceClearText, "0");
    }

    private void SettingMountingData() => DeckNotices.Of(World).RunesChanged();

    private static void Save(ItemAmounts amounts)
    {
        if (Player is { } player) NetworkingManager.Instance?.SaveObtainRune(player, amounts);
    }

    private static void Fade(Button[] tabs, int index, float alpha)
    {
        if (index >= 0 && index < tabs.Length && tabs[index].GetComponent<FadingGroup>() is { } fade) fade.Alpha = alpha;
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
