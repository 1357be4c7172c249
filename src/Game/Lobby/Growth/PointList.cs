/*
 * Shows one stat and swaps its icon between a full, untouchable look when selected and a faded,
 * touchable one otherwise. A tap runs Go, which selects the card and then has PointManager move
 * the row to its index.
 */
using Engine.UI;
using Game.Data;
using Game.Lobby.UI;

namespace Game.Lobby.Growth;

/// <summary>A card of the stat page: the stat's text (level, current and next value) and its picture.</summary>
public sealed class PointList : SwiperListBase
{
    public const float FadedIconAlpha = 0.2f;

    public RectTransform? rect { get; set; }
    public Label? levelText { get; set; }
    public UiImage? skillIcon { get; set; }
    public FadingGroup? skillIconCg { get; set; }

    public override void Init(int index)
    {
        // PointManager calls this again after spending points, which is how the text picks up the
        // new level.
        base.Init(index);
        if (levelText is not null) levelText.Text = DataPoint.CardInfo(index);
    }

    public override void Select()
    {
        SetIcon(1f, false);
        base.Select();
    }

    public override void Unselect()
    {
        SetIcon(FadedIconAlpha, true);
        base.Unselect();
    }

    public override void Go()
    {
        // The card changes its look first, so it does so even when no live PointManager exists.
        Select();
        PointManager.Instance?.Go(index);
    }

    protected override void OnUpdate() => EaseScaleTowardSelection();

    private void SetIcon(float alpha, bool takesTouches)
    {
        if (skillIconCg is not null) skillIconCg.Alpha = alpha;
        if (skillIcon is not null) skillIcon.RaycastTarget = takesTouches;
    }
}
