/*
 * Adds skill states to an animator controller it is handed. AddTo makes a clip from the attack or
 * idle frames and passes it to Add, which attaches the handler events, keeps the figure on the
 * ground, sets up the effect switching and registers the state under the clip's name. The iron
 * boom and the golem punch register their own states, because they need a lift, a speed parameter
 * or their own transitions. Clips reach the effect objects only by path, so those objects must
 * stand under the hero as HeroSkillParts builds them.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Animation.Curves;
using Engine.Rendering;
using Game.Art.Hero;
using Game.Battle.Hero;
using static Game.Battle.Hero.HeroAnimationNames;
using static Game.Battle.Hero.SkillStateNames;
using Parts = Game.Scenes.HeroSkillParts;

namespace Game.Scenes;

/// <summary>
/// The hero's skill states: each clip shows its own effect (entering it hides every other), calls the handlers the skill
/// needs at its frames and, for the skills that wait, ends by calling <see cref="MainManager.SkillWaitEnd"/>.
/// </summary>
public static class HeroSkillClips
{
    /// <summary>
    /// Height the figure is held at in the air: the intro rises from 0 to 1.5, the air and dash
    /// clips hold 1.5, and the outro returns to 0. All four read this value, so they join without a
    /// jump.
    /// </summary>
    public const float IronBoomLift = 1.5f;

    /// <summary>The time scale the face moon slows the stage to while its clip runs.</summary>
    public const float FaceMoonSlowScale = 0.25f;

    /// <summary>The punch of the golem form: the golem body steps out and strikes with the golem's hit.</summary>
    public const string GolemAttack = "golemAttack";
    /// <summary>
    /// Both the clip length and the time of the golemIdleEnd event, so that event stays on the
    /// clip's end when the length changes. The fist's window in AddGolemPunch, 0.1 to 0.35, is
    /// fixed and must stay inside it.
    /// </summary>
    public const float GolemPunchSeconds = 0.45f;
    private const string WaitEnd = nameof(MainManager.SkillWaitEnd);
    /// <summary>
    /// Start of both fireball paths. It repeats the local position HeroSkillParts.Attach gives the
    /// two fireballs, so change them together.
    /// </summary>
    private static readonly Vector2 AdogenFrom = new(-0.8f, 0.8f);

    /// <summary>
    /// Returns the controller it was given. A bare name such as DownAttack is the state, while
    /// Parts.DownAttack is the path of the effect object; both are strings, so the compiler won't
    /// catch a mix-up.
    /// </summary>
    public static AnimatorController AddTo(AnimatorController controller, IReadOnlyList<Sprite> frames)
    {
        AnimationClip Strike(string name, float seconds, bool loop = false) =>
            HeroLook.Clip(name, seconds, frames, HeroRig.AttackStart, HeroRig.AttackCount, loop);
        AnimationClip Pose(string name, float seconds, bool loop = false) =>
            HeroLook.Clip(name, seconds, frames, HeroRig.IdleStart, HeroRig.IdleCount, loop);

        // Reads as a 0.5 s clip whose effect is on from 0.2 to 0.4 and whose wait ends at 0.5. The
        // Waits time repeats the clip length by hand, so a new length has to be changed in both
        // places.
        Add(controller, Strike(DownAttack, 0.5f), Parts.DownAttack, 0.2f, 0.4f, Waits(0.5f));
        Add(controller, Strike(Dash, 0.3f), Parts.Dash, 0f, 0.3f, Call(0.15f, nameof(MainManager.dashEnd)), Waits(0.3f));
        // The movement and the picture both start at 0.15, so the ball appears as it sets off: 7
        // units in the remaining 0.45 s here, 10 units in 0.55 s for Adogen2.
        Add(controller, Fireball(Strike(Adogen, 0.6f), Parts.Adogen, 7f), Parts.Adogen, 0.15f, 0.6f, Waits(0.6f));
        Add(controller, Fireball(Strike(Adogen2, 0.7f), Parts.Adogen2, 10f), Parts.Adogen2, 0.15f, 0.7f, Waits(0.7f));
        Add(controller, Pose(Tornado, 0.4f), Parts.Sparkle, 0f, 0.4f, Call(0.2f, nameof(MainManager.tornadoStart)), Waits(0.4f));
        foreach (var mark in new[] { DeathMark, DeathMark2 })
            Add(controller, Pose(mark, 0.6f), Parts.Skull, 0f, 0.6f, Call(0.3f, nameof(MainManager.DeathMark)), Waits(0.6f));
        Add(controller, Pose(DaggerStormHero, 0.4f), Parts.Sparkle, 0f, 0.4f);
        Add(controller, Pose(Magic, 0.4f), Parts.Sparkle, 0f, 0.4f);
        // Add gives looping clips no exit, so a charge repeats until something else changes the
        // state. The wait end sits in the two End clips below.
        foreach (var charge in new[] { Onepun, Onepun2 }) Add(controller, Pose(charge, 0.4f, loop: true), Parts.Sparkle, 0f, 0.4f);
        Add(controller, Strike(OnepunEnd, 0.4f), Parts.Onepun, 0.05f, 0.3f, Waits(0.4f));
        Add(controller, Strike(Onepun2End, 0.4f), Parts.Onepun2, 0.05f, 0.3f, Waits(0.4f));
        Add(controller, Strike(Laser, 0.8f), Parts.Laser, 0.2f, 0.7f, Waits(0.8f));
        Add(controller, Pose(Boom, 0.5f), Parts.Sparkle, 0f, 0.5f, Call(0.2f, nameof(MainManager.BoomStart)), Waits(0.5f));
        Add(controller, Strike(Baldo, 0.5f), Parts.Dash, 0f, 0.15f,
            Call(0.15f, nameof(MainManager.baldoEnd)), Call(0.4f, nameof(MainManager.baldoEffectOff)), Waits(0.5f));
        Add(controller, Strike(Baldo2, 0.5f), Parts.Dash, 0f, 0.15f, Call(0.15f, nameof(MainManager.Baldo2Start)), Waits(0.5f));
        // The spin also loops without an exit or a wait end; the stop states below, which show no
        // effect, end the wait.
        foreach (var spin in new[] { WheelStart, Wheel2Start })
            Add(controller, Spin(Strike(spin, 0.4f, loop: true)), Parts.Wheel, 0f, 0.4f);
        foreach (var stop in new[] { WheelEnd, Wheel2End }) Add(controller, Pose(stop, 0.3f), null, 0f, 0f, Waits(0.3f));
        AddIronBoom(controller, Strike, Pose);
        AddGolemPunch(controller, Strike(GolemAttack, GolemPunchSeconds, loop: true));
        // The second tuple value travels as the event's argument, so one handler makes a group of
        // 3 or of 5.
        foreach (var (intro, devils) in new[] { (MoneyPowerIntro, 3), (MoneyPowerIntroReinForce, 5) })
            Add(controller, Pose(intro, 1f), Parts.Coins, 0f, 1f, Call(0.4f, nameof(MainManager.MakeMoneyBoom)),
                AnimationEvent.Call(0.5f, nameof(MainManager.MakeMoneyDevilGroup), devils), Waits(1f));
        foreach (var (intro, fragments) in new[] { (FaceMoonIntro, 3), (ReinfoceFaceMoonIntro, 5) })
        {
            var clip = Pose(intro, 1f);
            clip.Add(AnimationEvent.Call(0f, nameof(MainManager.FaceMoonTimeLerp), FaceMoonSlowScale));
            // Fragments come 0.1 s apart from 0.3 on: three at 0.3, 0.4 and 0.5, five up to 0.7. A
            // ninth would fall past the 1 s clip.
            for (var i = 0; i < fragments; i++) clip.Add(Call(0.3f + i * 0.1f, nameof(MainManager.CreateMoonFragment)));
            // Ends the slowdown requested at time 0, so it must stay within the clip's length to
            // be reached.
            clip.Add(Call(1f, nameof(MainManager.ResetTimeScale)));
            Add(controller, clip, Parts.Moon, 0f, 1f, Waits(1f));
        }
        return controller;
    }

    /// <summary>Hides every skill effect and sets the figure down: for the clips that show no skill.</summary>
    public static AnimationClip Settle(AnimationClip clip) => Effects(Grounded(clip, 0f, 0f), null, 0f, 0f);

    // The air phase keeps the wait set (the buttons fire bullets meanwhile); only the landing ends it.
    private static void AddIronBoom(AnimatorController controller, Func<string, float, bool, AnimationClip> strike, Func<string, float, bool, AnimationClip> pose)
    {
        // The delegates carry no default for loop, so it is passed in full. These states bypass
        // Add, which would put the figure at height 0 and send non-looping clips to idle.
        controller.AddState(IronBoomIntro, Effects(Grounded(pose(IronBoomIntro, 0.4f, false), 0f, IronBoomLift), null, 0f, 0f));
        // Shots at 0.1 and 0.4 of a 0.6 s loop stay 0.3 s apart across the wrap, since the next
        // pass fires at 0.7.
        var onAir = Effects(Grounded(strike(IronBoomOnAir, 0.6f, true), IronBoomLift, IronBoomLift), Parts.Muzzle, 0f, 0.6f)
            .Add(AnimationEvent.Call(0.1f, nameof(MainManager.GenStartIronBullet), 0))
            .Add(AnimationEvent.Call(0.4f, nameof(MainManager.GenStartIronBullet), 0));
        controller.AddState(IronBoomOnAir, onAir);
        controller.AddState(IronBoomDash, Effects(Grounded(strike(IronBoomDash, 0.3f, false), IronBoomLift, IronBoomLift), Parts.Dash, 0f, 0.3f)
            .Add(Call(0.15f, nameof(MainManager.dashEnd))));
        controller.AddState(IronBoomOutro, Effects(Grounded(pose(IronBoomOutro, 0.4f, false), IronBoomLift, 0f), null, 0f, 0f).Add(Waits(0.4f)));
        foreach (var from in new[] { animIdle, animReady, animAttack, Magic, DaggerStormHero })
            controller.AddTransition(AnimatorTransition.When(from, IronBoomIntro, AnimatorCondition.IsTrue(animIronBoom)));
        controller.AddTransition(AnimatorTransition.AtEnd(IronBoomIntro, IronBoomOnAir));
        // A dash returns to the air state even if animIronBoom was cleared meanwhile; the air
        // state then leads on to the outro, so the landing and its wait end are not skipped.
        controller.AddTransition(AnimatorTransition.AtEnd(IronBoomDash, IronBoomOnAir));
        controller.AddTransition(AnimatorTransition.When(IronBoomOnAir, IronBoomOutro, AnimatorCondition.IsFalse(animIronBoom)));
        controller.AddTransition(AnimatorTransition.AtEnd(IronBoomOutro, animIdle));
    }

    // Held punches in the golem form; the clip hides the standing golem while the striking one is out.
    private static void AddGolemPunch(AnimatorController controller, AnimationClip clip)
    {
        clip.Add(AnimationEvent.Call(0f, nameof(MainManager.golemIdleStart)))
            .Add(AnimationEvent.Call(0f, HeroAnimationNames.handlerStep))
            .Add(AnimationEvent.Call(GolemPunchSeconds, nameof(MainManager.golemIdleEnd)));
        // Registered directly rather than through Add so that animAttackRate can drive the playing
        // speed, events included.
        controller.AddState(GolemAttack, Effects(Grounded(clip, 0f, 0f), Parts.GolemFist, 0.1f, 0.35f), speedParameter: animAttackRate);
        foreach (var from in new[] { animIdle, animReady, animAttack })
            controller.AddTransition(AnimatorTransition.When(from, GolemAttack, AnimatorCondition.IsTrue(animKeyForKeyDown), AnimatorCondition.IsTrue(animGloem)));
        // Entering needs both flags, but losing either one must end the punch, hence two separate
        // transitions instead of one with two conditions.
        controller.AddTransition(AnimatorTransition.When(GolemAttack, animIdle, AnimatorCondition.IsFalse(animKeyForKeyDown)));
        controller.AddTransition(AnimatorTransition.When(GolemAttack, animIdle, AnimatorCondition.IsFalse(animGloem)));
    }

    /// <summary>
    /// The clip's name doubles as the state's name. A non-looping clip returns to idle at its end;
    /// a looping one gets no transition here.
    /// </summary>
    private static void Add(AnimatorController controller, AnimationClip clip, string? shown, float from, float until, params AnimationEvent[] events)
    {
        foreach (var e in events) clip.Add(e);
        controller.AddState(clip.Name, Effects(Grounded(clip, 0f, 0f), shown, from, until));
        if (!clip.Loop) controller.AddTransition(AnimatorTransition.AtEnd(clip.Name, animIdle));
    }

    // Entering any state hides what another clip showed (an interrupted clip never hides its own).
    private static AnimationClip Effects(AnimationClip clip, string? shown, float from, float until)
    {
        clip.Add(AnimationEvent.Call(0f, nameof(MainManager.HideSkillEffects)));
        // For a window of 0.2 to 0.4 the keys are off at 0, on at 0.2 and off at 0.4. A loop whose
        // window reaches the clip's end, such as the wheel's, keeps its last key on, so the effect
        // does not blink at the wrap.
        if (shown is not null)
            clip.Add(new SwitchCurve(shown, [new(0f, from <= 0f), new(from, true), new(until, until >= clip.Length && clip.Loop)]));
        return clip;
    }

    /// <summary>
    /// Even a constant height of 0 is keyed, because a clip that interrupts the iron boom must
    /// bring the raised figure down.
    /// </summary>
    private static AnimationClip Grounded(AnimationClip clip, float fromY, float toY) =>
        clip.Add(new PositionCurve(HeroLook.FigurePath, [new(0f, new Vector2(0f, fromY)), new(clip.Length, new Vector2(0f, toY))]));

    private static AnimationClip Fireball(AnimationClip clip, string path, float reach) =>
        clip.Add(new PositionCurve(path, [new(0.15f, AdogenFrom), new(clip.Length, AdogenFrom - new Vector2(reach, 0f))]));

    /// <summary>
    /// Exactly one full turn per pass, so the loop's wrap is not visible.
    /// </summary>
    private static AnimationClip Spin(AnimationClip clip) =>
        clip.Add(new RotationCurve(Parts.Wheel, [new(0f, 0f), new(clip.Length, 360f)]));

    private static AnimationEvent Call(float at, string handler) => AnimationEvent.Call(at, handler);

    private static AnimationEvent Waits(float at) => AnimationEvent.Call(at, WaitEnd);
}
