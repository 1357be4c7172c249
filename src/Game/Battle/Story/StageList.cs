/*
 * Each card colours its label against the current map's frontier when initialised, passes Go on to
 * the live StageManager, and eases its scale toward its selected or unselected size on every
 * update.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Data;

namespace Game.Battle.Story;

/// <summary>A stage card: its number, black up to the frontier and grey beyond; the current card grows toward full size.</summary>
public sealed class StageList : Game.Lobby.UI.SwiperListBase
{
    private const float SelectedScale = 1f, UnselectedScale = 0.33f, ScaleShare = 0.3f;

    public static readonly Color gray = new(0, 0, 0, 38);

    public Label? text { get; set; }

    public override void Init(int index)
    {
        base.Init(index);
        if (text is not null) text.Color = index <= DataMap.CurrentMap.ChallengeableStage.index ? Color.Black : gray;
    }

    public override void Select()
    {
        // Unselect turns this back on, so the two overrides must stay paired.
        if (text is not null) text.RaycastTarget = false;
        base.Select();
    }

    public override void Unselect()
    {
        if (text is not null) text.RaycastTarget = true;
        base.Unselect();
    }

    public override void Go() => StageManager.Instance?.Go(index);

    protected override void OnUpdate()
    {
        // Covers 30% of the remaining gap per update: growing from 0.33 toward 1 gives 0.531, then
        // about 0.672.
        var x = float.Lerp(Transform.LocalScale.X, mIsSelect ? SelectedScale : UnselectedScale, ScaleShare);
        Transform.LocalScale = new Vector2(x, x);
    }
}
