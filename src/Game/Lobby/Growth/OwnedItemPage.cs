using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Lobby.Growth;

/// <summary>
/// What the mask, glove, cape and supporter pages share: the owned items as cards with their count against 40,
/// equipping in the current deck, the information panel, breaking the current item down after a confirm, and
/// clean mode, which shows a copy of every card, marks copies by tap or grade and breaks every marked item down at
/// once. Every change is made at once on the owned list and saved whole; items worn in any deck never break down.
/// </summary>
public abstract class OwnedItemPage : SwiperManagerBase
{
    public const int ShownCap = 40;

    public Button? btnUse { get; set; }
    public Label? btnUseText { get; set; }
    public Button? btnInfo { get; set; }
    public Label? countText { get; set; }

    /// <summary>The picture of the item worn in the current deck, or the kind's no-item picture.</summary>
    public UiImage? usedImage { get; set; }

    public GameObject? InfoParent { get; set; }
    public Label? InfoLevelText { get; set; }
    public UiImage? InfoSkillIcon { get; set; }
    public Label? grade { get; set; }
    public Label? InfoBtnDeleteGainTokenText { get; set; }
    public GameObject? deleteConfirmAlert { get; set; }

    /// <summary>Clean mode: copy i shows owned item i.</summary>
    public List<OwnedItemCard> listForClean { get; } = new();

    public GameObject? canvasDisassemble { get; set; }
    public RectTransform? listDisassembleRoot { get; set; }
    public bool isCleanMode { get; private set; }
    public Label? priceClearText { get; set; }

    /// <summary>Builds a card object under a parent; the layout sets it, clean mode makes its copies with it.</summary>
    public Func<Transform, OwnedItemCard>? makeCopy { get; set; }

    public bool IsInfoOpen => InfoParent is { ActiveSelf: true };
    public bool IsDeleteConfirmOpen => deleteConfirmAlert is { ActiveSelf: true };

    public IEnumerable<OwnedItemCard> Cards => swiperList.OfType<OwnedItemCard>();

    /// <summary>The owned index worn in the current deck, -1 for none.</summary>
    public abstract int UseIndex { get; }

    protected abstract int ItemCount { get; }

    /// <summary>The current card's owned index, held to the list.</summary>
    protected int Current => Math.Clamp(currentIndex, 0, Math.Max(0, ItemCount - 1));

    protected static GameManager? Player => GameManager.Instance;

    protected abstract DeckRefresh RefreshPlace { get; }

    protected abstract int NothingMarkedText { get; }

    protected abstract int EquippedCannotBreakText { get; }

    /// <summary>The page's set-up: the layout has set the fields and the card template.</summary>
    public void Setup(float screenWidth)
    {
        space = screenWidth / 6f;
        paddingLeft = (int)(space * -0.5f);
        paddingRight = (int)(space * 0.5f);
        Init(ItemCount);
        Go(0);
        UpdateInit();
    }

    /// <summary>The frame: count, worn picture, which buttons show, and every card again, one per owned item.</summary>
    public virtual void UpdateInit()
    {
        SetText(countText, ItemCount + " / " + ShownCap);
        btnInfo?.GameObject.SetActive(ItemCount > 0);
        btnUse?.GameObject.SetActive(ItemCount > 0);
        if (usedImage is not null) usedImage.Sprite = UsedPicture();
        while (swiperList.Count < ItemCount) Add();
        while (swiperList.Count > ItemCount) RemoveCard(swiperList.Count - 1);
        Init(-1);
    }

    public override void SwiperListInit(SwiperListBase one, int index)
    {
        if (one is OwnedItemCard card) card.page = this;
        base.SwiperListInit(one, index);
    }

    /// <summary>Runs the selection again only while this page is the lobby's current page (after a deck switch).</summary>
    public void SelectCurrentIndex()
    {
        if (PageManager.Instance?.currentPage is { } page && ReferenceEquals(page, OwnPage())) Select(null);
    }

    /// <summary>The current card's buttons; the card compared is the one at the held index when none is given.</summary>
    public override void Select(SwiperListBase? one)
    {
        if (swiperList.Count == 0 || ItemCount == 0) return;
        var card = one as OwnedItemCard ?? (OwnedItemCard)swiperList[Math.Clamp(currentIndex, 0, swiperList.Count - 1)];
        if (btnUse is not null) btnUse.Interactable = true;
        if (btnUseText is not null) btnUseText.Color = Color.Black;
        SetText(btnUseText, LocalizeManager.GetString(UseIndex == card.ObtainIndex ? TextId.Equipped : TextId.Equip));
        OnSelected();
    }

    public void GoUsed()
    {
        if (UseIndex >= 0 && UseIndex < swiperList.Count) Go(UseIndex);
    }

    /// <summary>Unequips the current card when it is worn in this deck; otherwise moves the equipment to it.</summary>
    public virtual void Use()
    {
        if (ItemCount == 0) return;
        var current = Current;
        var worn = UseIndex;
        if (worn != -1)
        {
            Release();
            Player?.PlaySound(GameSound.audioRelease);
            if (worn < swiperList.Count) swiperList[worn].Init(worn);
        }
        if (worn != current)
        {
            Equip(current);
            Player?.PlaySound(GameSound.audioUse);
        }
        if (usedImage is not null) usedImage.Sprite = UsedPicture();
        if (current < swiperList.Count)
        {
            Select(swiperList[current]);
            swiperList[current].Init(current);
        }
        Save(default);
        OnEquipChanged();
    }

    public virtual void OpenInfo()
    {
        Player?.PlaySound(GameSound.audioClick);
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        if (ItemCount == 0) return;
        FillInfo(Current);
        SetText(InfoBtnDeleteGainTokenText, "+ " + RewardOf(Current));
        InfoParent?.SetActive(true);
    }

    public void CloseInfo() => InfoParent?.SetActive(false);

    /// <summary>An item worn in any deck is refused without a sound; otherwise the confirm opens.</summary>
    public void OnClickRemove()
    {
        if (ItemCount == 0) return;
        if (IsMountedAnyDeck(Current))
        {
            Player?.Alert(LocalizeManager.GetString(EquippedCannotBreakText));
            return;
        }
        deleteConfirmAlert?.SetActive(true);
    }

    public void OnClickDisassembleConfirm() => Disassemble();

    public void CloseDeleteConfirm() => deleteConfirmAlert?.SetActive(false);

    /// <summary>Breaks the current item down: its reward, taken before it leaves, is saved; the card before it becomes current.</summary>
    public void Disassemble()
    {
        deleteConfirmAlert?.SetActive(false);
        if (ItemCount == 0 || IsMountedAnyDeck(Current)) return;
        var index = Current;
        var reward = RewardOf(index);
        RemoveItem(index);
        RemoveCard(index);
        UpdateInit();
        MakeCurrent(index - 1);
        InfoParent?.SetActive(false);
        Save(new ItemAmounts(0, reward, 0, 0, 0, 0, 0));
    }

    public void ToggleClean(bool flag)
    {
        isCleanMode = flag;
        canvasDisassemble?.SetActive(flag);
        SetText(priceClearText, "0");
        for (var i = listForClean.Count - 1; i >= 0; i--) listForClean[i].GameObject.Destroy();
        listForClean.Clear();
        if (!flag || makeCopy is null || listDisassembleRoot is null) return;
        for (var i = 0; i < swiperList.Count; i++)
        {
            var copy = makeCopy(listDisassembleRoot.Transform);
            copy.page = this;
            copy.Init(i);
            listForClean.Add(copy);
            if (IsMountedAnyDeck(i)) copy.GameObject.SetActive(false);
            else copy.ToggleClean(true);
        }
        listDisassembleRoot.GetComponent<GridLayoutWrapper>()?.Set();
    }

    /// <summary>Marks every shown copy of the grade (every shown copy for -1); marks are only ever added.</summary>
    public void Filter(int gradeToMark)
    {
        foreach (var copy in listForClean)
        {
            if (copy.GameObject.ActiveSelf && (gradeToMark == -1 || GradeOf(copy.ObtainIndex) == gradeToMark)) copy.ForceSelect(true);
        }
        UpdateTotalPrice();
    }

    public void UpdateTotalPrice() => SetText(priceClearText, DisplayNumbers.N0(MarkedTotal()));

    /// <summary>
    /// Breaks every marked item down, from the last to the first so the lower indexes stay valid; each copy leaves
    /// the clean list as it goes, so leaving clean mode never destroys one twice. With nothing marked nothing changes.
    /// </summary>
    public void DisassembleByClean()
    {
        if (!listForClean.Exists(copy => copy.IsMarked))
        {
            Player?.Alert(LocalizeManager.GetString(NothingMarkedText));
            return;
        }
        var total = 0;
        for (var i = listForClean.Count - 1; i >= 0; i--)
        {
            if (!listForClean[i].IsMarked || IsMountedAnyDeck(i)) continue;
            total += RewardOf(i);
            RemoveItem(i);
            RemoveCard(i);
            listForClean[i].GameObject.Destroy();
            listForClean.RemoveAt(i);
        }
        ToggleClean(false);
        UpdateInit();
        MakeCurrent(currentIndex);
        Save(new ItemAmounts(0, total, 0, 0, 0, 0, 0));
    }

    protected int MarkedTotal() => listForClean.Where(copy => copy.IsMarked).Sum(copy => RewardOf(copy.ObtainIndex));

    protected abstract Sprite? UsedPicture();

    protected abstract bool IsMountedAnyDeck(int index);

    protected abstract int GradeOf(int index);

    /// <summary>The troll tokens breaking owned item <paramref name="index"/> down pays back.</summary>
    protected abstract int RewardOf(int index);

    protected abstract void RemoveItem(int index);

    protected abstract void Equip(int index);

    protected abstract void Release();

    protected abstract void Save(ItemAmounts amounts);

    /// <summary>Fills the information panel's own lines for owned item <paramref name="index"/>.</summary>
    protected abstract void FillInfo(int index);

    /// <summary>The page's own buttons for the current card.</summary>
    protected virtual void OnSelected()
    {
    }

    protected virtual void OnEquipChanged()
    {
    }

    protected override void OnCreated() => DeckNotices.Of(World).Listen(RefreshPlace, OnDeckChanged);

    protected override void OnDestroyed() => DeckNotices.Of(World).StopListening(OnDeckChanged);

    protected override void OnUpdate()
    {
        if (IsInfoOpen || isCleanMode) return;
        SwiperUpdate();
        ReadArrowKeys();
    }

    protected static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    private void OnDeckChanged()
    {
        UpdateInit();
        SelectCurrentIndex();
    }

    private void RemoveCard(int index)
    {
        var card = swiperList[index];
        RemoveAt(index);
        card.GameObject.Destroy();
    }
}
