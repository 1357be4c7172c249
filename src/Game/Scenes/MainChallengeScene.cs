/*
 * Builds the challenge scene on top of the shared stage arena. StageArena.Build supplies the root
 * and the MainChallengeManager, and Build then fills the manager's fields with the bosses, score
 * bar, box counter and two animators. The manager's own state names key the clips, so the states
 * it plays and the ones defined here stay matched. PlayScreens.Build comes last, once those fields
 * are set.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Battle.Modes;
using Game.Core;
using static Game.Scenes.Ui;

namespace Game.Scenes;

/// <summary>"MainChallenge": the play arena with the level's boss, its score bar and the box counter against the limit.</summary>
public static class MainChallengeScene
{
    /// <summary>
    /// The curves find their target by object name, so "BoxCount" must stay equal to the label's
    /// name in Build. The danger clip loops over 0.6 s from red to gold at 0.3 s and back to red,
    /// ending on its starting colour so the repeat shows no jump.
    /// </summary>
    private static readonly AnimatorController CounterClips = new AnimatorController("boxCounter")
        .AddState(MainChallengeManager.AnimNormal, new AnimationClip(MainChallengeManager.AnimNormal, 0.1f)
            .Add(new ColorCurve("BoxCount", [new(0f, ArtPalette.Ink)])))
        .AddState(MainChallengeManager.AnimDanger, new AnimationClip(MainChallengeManager.AnimDanger, 0.6f, loop: true)
            .Add(new ColorCurve("BoxCount", [new(0f, ArtPalette.RedDark), new(0.3f, ArtPalette.Gold), new(0.6f, ArtPalette.RedDark)])));

    /// <summary>
    /// A hit flashes the fill gold and returns it within 0.2 s to RedDark, the colour Build gives
    /// it; changing one without the other would leave the bar in the wrong colour after a hit.
    /// </summary>
    private static readonly AnimatorController ScoreClips = new AnimatorController("score")
        .AddState("idle", new AnimationClip("idle", 0.1f))
        .AddState(MainChallengeManager.AnimHit, new AnimationClip(MainChallengeManager.AnimHit, 0.2f)
            .Add(new ColorCurve("ScoreFill", [new(0f, ArtPalette.Gold), new(0.2f, ArtPalette.RedDark)])));

    public static void Register(World world) => world.Scenes.Register(SceneNames.MainChallenge, Build);

    public static void Build(World world)
    {
        var root = StageArena.Build<MainChallengeManager>(world, out var mode);
        var art = ArtOf(world);
        mode.bossArray = BossTemplates.All(art);
        var gauge = art.Get(SpriteSetNames.uiGaugeSprites);
        // Corners are fractions of the parent: the bar covers 0.3 to 0.7 across, and the counter
        // starts at 0.72, just to its right.
        var bar = Area(root, "ScoreBar", new(0.3f, 0.925f), new(0.7f, 0.975f));
        Image(bar, "ScoreBack", new(0f, 0f), new(1f, 1f), gauge[UiPainter.GaugeBack], Color.White);
        mode.hpFillImage = Image(bar, "ScoreFill", new(0f, 0f), new(1f, 1f), gauge[UiPainter.GaugeFill], ArtPalette.RedDark);
        mode.hpFillImage.FillMethod = FillMethod.Horizontal;
        mode.scoretext = Text(bar, "Score", new(0f, 0f), new(1f, 1f), 26f, ArtPalette.White);
        // Placed on the bar, the parent of "ScoreFill", so the clip can reach that image by name;
        // the counter's animator is placed the same way.
        mode.countAnim = bar.GameObject.AddComponent(new Animator { Controller = ScoreClips });
        var counter = Area(root, "BoxCounter", new(0.72f, 0.9f), new(0.91f, 0.99f));
        Image(counter, "BoxIcon", new(0f, 0.1f), new(0.3f, 0.9f), art.Get(SpriteSetNames.boxSprites)[0], Color.White).PreserveAspect = true;
        mode.counttext = Text(counter, "BoxCount", new(0.3f, 0f), new(1f, 1f), 30f, ArtPalette.Ink);
        mode.anim = counter.GameObject.AddComponent(new Animator { Controller = CounterClips });
        PlayScreens.Build(root, mode);
    }
}
