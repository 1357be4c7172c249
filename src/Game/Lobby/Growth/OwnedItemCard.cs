using Engine.Core;
using Engine.UI;
using Game.Lobby.UI;

namespace Game.Lobby.Growth;

/// <summary>
/// A card of an owned-item page (masks, gloves, capes, supporters): picture, name and level, grade letter, the mark of
/// the item worn in the current deck; as a copy in clean mode, a background and the break-down mark instead of
/// easing. Card i, copy i and owned item i are the same item.
/// </summary>
public abstract class OwnedItemCard : SwiperListBase
{
    public RectTransform? rect { get; set; }
    public Label? levelText { get; set; }
    public GameObject? useMark { get; set; }
    public UiImage? skillIcon { get; set; }
    public Label? grade { get; set; }

    /// <summary>The background shown only on clean-mode copies.</summary>
    public GameObject? back { get; set; }

    /// <summary>The clean-mode mark; shown means marked for break-down.</summary>
    public GameObject? selectImg { get; set; }

    /// <summary>The page the card belongs to; set by the page when it makes or numbers the card.</summary>
    public OwnedItemPage? page { get; set; }

    public int ObtainIndex { get; private set; }

    public bool IsMarked => selectImg is { ActiveSelf: true };

    public override void Init(int index)
    {
        base.Init(index);
        ObtainIndex = index;
        Show(index);
        if (page is not null) useMark?.SetActive(index == page.UseIndex);
    }

    public void Mark() => useMark?.SetActive(true);

    public void Unmark() => useMark?.SetActive(false);

    /// <summary>Prepares the card as a clean-mode copy (true) or undoes it (false); either way unmarked.</summary>
    public void ToggleClean(bool flag)
    {
        ForceSelect(false);
        back?.SetActive(flag);
        if (flag) Transform.LocalScale = System.Numerics.Vector2.One;
    }

    public void ForceSelect(bool flag) => selectImg?.SetActive(flag);

    public override void Select()
    {
        if (page is { isCleanMode: true })
        {
            ForceSelect(!IsMarked);
            page.UpdateTotalPrice();
        }
        else if (skillIcon is not null) skillIcon.RaycastTarget = false;
        base.Select();
    }

    public override void Unselect()
    {
        if (skillIcon is not null) skillIcon.RaycastTarget = true;
        base.Unselect();
    }

    public override void Go()
    {
        Select();
        if (page is { isCleanMode: false }) page.Go(index);
    }

    /// <summary>Fills the picture, texts and grade from owned item <paramref name="index"/>.</summary>
    protected abstract void Show(int index);

    protected override void OnUpdate()
    {
        if (page is { isCleanMode: false }) EaseScaleTowardSelection();
    }

    protected static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
