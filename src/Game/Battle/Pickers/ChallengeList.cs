/*
 * Draws one level card of the challenge picker: ChallengeManager calls Init and then writes the
 * number into the label, while each update eases the card's scale towards the size its selection
 * state asks for.
 */
using System.Numerics;
using Engine.UI;
using Game.Art;
using Game.Data;
using Game.Lobby.UI;

namespace Game.Battle.Pickers;

/// <summary>A level's card: its number, white for the best level reached; the current card grows, the others shrink.</summary>
public sealed class ChallengeList : SwiperListBase
{
    public const float SelectedScale = 1f, UnselectedScale = 0.33f, EaseShare = 0.3f;

    public Label? text { get; set; }

    /// <summary>The picture of the level's boss, from the bosses' pictures by boss type.</summary>
    public UiImage? boss { get; set; }
    public IReadOnlyList<Engine.Rendering.Sprite> bossPictures { get; set; } = [];

    protected override void OnCreated() => text ??= GameObject.GetComponentInChildren<Label>(includeHidden: true);

    protected override void OnUpdate()
    {
        var target = mIsSelect ? SelectedScale : UnselectedScale;
        // Covers 30% of the remaining gap per update, not per second: from 0.33 towards 1 the
        // first step gives 0.531, the next about 0.672.
        var x = float.Lerp(Transform.LocalScale.X, target, EaseShare);
        Transform.LocalScale = new Vector2(x, x);
    }

    public override void Init(int index)
    {
        base.Init(index);
        if (text is not null) text.Color = index == DataChallenge.BestLevel ? ArtPalette.White : ArtPalette.Ink;
        // The level bound is tested before the lookup; a boss type past the end of the pictures
        // leaves the sprite as it was.
        if (boss is not null && index < DataChallenge.Count && DataChallenge.GetAt(index).bossType is var type && type < bossPictures.Count)
            boss.Sprite = bossPictures[type];
    }

    public override void Select()
    {
        if (text is not null) text.RaycastTarget = false;
        base.Select();
    }

    public override void Unselect()
    {
        if (text is not null) text.RaycastTarget = true;
        base.Unselect();
    }

    /// <summary>
    /// Does nothing while no picker is live.
    /// </summary>
    public override void Go() => ChallengeManager.Instance?.Go(index);
}
