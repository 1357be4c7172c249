/*
 * Exercises the animator's state machine: conditions, exit at the end of a pass, triggers, Play,
 * resets and the checks on a controller. Most tests set parameters on the animator and then run a
 * frame, because transitions are taken while a frame runs, whereas Play acts at once. The clips
 * say their own name at time 0, so the journal doubles as a list of the states entered.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// The event at 0 fires again on every pass of a looping clip, so a repeated name in the
    /// journal means either a new pass or a new entry.
    /// </summary>
    private static AnimationClip Clip(string name, float length = 1f, bool loop = false) =>
        new AnimationClip(name, length, loop).Add(AnimationEvent.Call(0f, "Say", name));

    /// <summary>
    /// The state added first, "idle", is where the animator starts. A null source lets "dash" be
    /// entered from any state. The rate of "punch" is multiplied by attack_rate, whose default of 1
    /// leaves it unchanged.
    /// </summary>
    private static AnimatorController Hero() => new AnimatorController("hero")
        .AddParameter("keydown", AnimatorParameterType.Bool)
        .AddParameter("start", AnimatorParameterType.Trigger)
        .AddParameter("attack_rate", AnimatorParameterType.Float, 1f)
        .AddState("idle", Clip("idle", loop: true))
        .AddState("punch", Clip("punch", 0.5f, loop: true), speedParameter: "attack_rate")
        .AddState("dash", Clip("dash", 0.3f))
        .AddState("ready", Clip("ready"))
        .AddTransition(AnimatorTransition.When("idle", "punch", AnimatorCondition.IsTrue("keydown")))
        .AddTransition(AnimatorTransition.AtEnd("punch", "idle", AnimatorCondition.IsFalse("keydown")))
        .AddTransition(AnimatorTransition.When(null, "dash", AnimatorCondition.Trigger("start")))
        .AddTransition(AnimatorTransition.AtEnd("dash", "idle"));

    [Fact]
    public void Bool_enters_a_loop_that_leaves_only_at_the_end_of_a_pass()
    {
        var fixture = new AnimatorFixture(Hero());
        fixture.RunFrame(0.1f);
        fixture.Animator.SetBool("keydown", true);
        // The transition is taken before time advances, so this whole frame counts towards
        // "punch", which then stands at 0.1 s.
        fixture.RunFrame(0.1f);
        Assert.Equal("punch", fixture.Animator.CurrentStateName);

        // "punch" goes to 0.4 s here and to 0.45 s in the next frame, short of its 0.5 s pass, so
        // clearing the bool does not end it yet. The 0.1 s after that crosses 0.5 s and leaves for
        // "idle" before a second "Say:punch" can fire.
        fixture.RunFrame(0.3f);
        fixture.Animator.SetBool("keydown", false);
        fixture.RunFrame(0.05f);
        Assert.Equal("punch", fixture.Animator.CurrentStateName);
        fixture.RunFrame(0.1f);
        Assert.Equal("idle", fixture.Animator.CurrentStateName);
        fixture.RunFrame(0.1f);
        Assert.Equal(["Say:idle", "Say:punch", "Say:idle"], fixture.Journal);
    }

    [Fact]
    public void Speed_parameter_scales_the_state_rate()
    {
        var fixture = new AnimatorFixture(Hero());
        fixture.Animator.SetFloat("attack_rate", 2f);
        fixture.Animator.SetBool("keydown", true);
        // The whole frame is spent in "punch": 0.1 s x 2 = 0.2 s of a 0.5 s clip, or 0.4
        // normalized.
        fixture.RunFrame(0.1f);
        Assert.Equal("punch", fixture.Animator.CurrentStateName);
        Assert.Equal(0.4f, fixture.Animator.NormalizedTime, 4);
    }

    [Fact]
    public void Trigger_is_taken_once_from_any_state_and_then_consumed()
    {
        var fixture = new AnimatorFixture(Hero());
        fixture.RunFrame(0.1f);
        fixture.Animator.SetTrigger("start");
        fixture.RunFrame(0.1f);
        Assert.Equal("dash", fixture.Animator.CurrentStateName);
        // GetBool reads triggers as well, and false here means the transition used it up.
        Assert.False(fixture.Animator.GetBool("start"));

        // "dash" lasts 0.3 s and stood at 0.1 s, so this frame passes its end. A trigger still set
        // would send "idle" back to "dash" in the frame after.
        fixture.RunFrame(0.25f);
        Assert.Equal("idle", fixture.Animator.CurrentStateName);
        fixture.RunFrame(0.25f);
        Assert.Equal("idle", fixture.Animator.CurrentStateName);
    }

    [Fact]
    public void A_set_trigger_waits_until_a_transition_takes_it()
    {
        // Parameters and states have separate names, so "eat" can serve as both.
        var controller = new AnimatorController("pet")
            .AddParameter("eat", AnimatorParameterType.Trigger)
            .AddState("walk", Clip("walk"))
            .AddState("eat", Clip("eat"))
            .AddTransition(AnimatorTransition.AtEnd("walk", "eat", AnimatorCondition.Trigger("eat")));
        var fixture = new AnimatorFixture(controller);
        fixture.Animator.SetTrigger("eat");
        // Halfway through "walk" the trigger is set but the exit time is not reached, so it must
        // stay set. The next 0.5 s land exactly on the end, which counts as reached.
        fixture.RunFrame(0.5f);
        Assert.Equal("walk", fixture.Animator.CurrentStateName);
        Assert.True(fixture.Animator.GetBool("eat"));
        fixture.RunFrame(0.5f);
        Assert.Equal("eat", fixture.Animator.CurrentStateName);
        Assert.False(fixture.Animator.GetBool("eat"));
    }

    [Fact]
    public void Non_looping_state_holds_its_end_until_its_conditions_hold()
    {
        var controller = new AnimatorController("door")
            .AddParameter("open", AnimatorParameterType.Bool)
            .AddState("closing", Clip("closing", 0.5f))
            .AddState("open", Clip("open"))
            .AddTransition(AnimatorTransition.AtEnd("closing", "open", AnimatorCondition.IsTrue("open")));
        var fixture = new AnimatorFixture(controller);
        // The 2 s frame runs far past the 0.5 s clip while the condition is false. The end stays
        // reached, so once the bool is true even a 0.01 s frame is enough.
        fixture.RunFrame(2f);
        Assert.Equal("closing", fixture.Animator.CurrentStateName);
        fixture.Animator.SetBool("open", true);
        fixture.RunFrame(0.01f);
        Assert.Equal("open", fixture.Animator.CurrentStateName);
    }

    [Fact]
    public void Play_by_name_starts_the_state_and_ignores_unknown_names()
    {
        var fixture = new AnimatorFixture(Hero());
        fixture.RunFrame(0.4f);
        fixture.Animator.Play("ready");
        Assert.Equal("ready", fixture.Animator.CurrentStateName);
        Assert.Equal(0, fixture.Animator.StateSeconds);
        // An unknown name must neither throw nor disturb the current state.
        fixture.Animator.Play("no such state");
        Assert.Equal("ready", fixture.Animator.CurrentStateName);
    }

    [Fact]
    public void Showing_an_object_again_starts_from_the_default_state_with_default_parameters()
    {
        var fixture = new AnimatorFixture(Hero());
        fixture.Animator.SetBool("keydown", true);
        fixture.RunFrame(0.1f);
        // Hiding and showing resets state and parameters without a frame in between; toggling
        // Enabled further down keeps the state.
        fixture.Object.SetActive(false);
        fixture.Object.SetActive(true);
        Assert.Equal("idle", fixture.Animator.CurrentStateName);
        Assert.False(fixture.Animator.GetBool("keydown"));

        fixture.Animator.Play("ready");
        fixture.Animator.Enabled = false;
        fixture.Animator.Enabled = true;
        Assert.Equal("ready", fixture.Animator.CurrentStateName);
    }

    /// <summary>
    /// Pairs a piece of the expected message with a controller that can be built but not used. The
    /// first row also names an undeclared parameter, and its message must still report the missing
    /// state.
    /// </summary>
    public static TheoryData<string, AnimatorController> FaultyControllers => new()
    {
        { "does not exist", new AnimatorController("a").AddState("s", Clip("s")).AddTransition(AnimatorTransition.When("s", "missing", AnimatorCondition.IsTrue("b"))) },
        { "not declared", new AnimatorController("b").AddState("s", Clip("s")).AddTransition(AnimatorTransition.AtEnd("s", "s", AnimatorCondition.IsTrue("b"))) },
        { "neither exit time nor conditions", new AnimatorController("c").AddState("s", Clip("s")).AddTransition(AnimatorTransition.When("s", "s")) },
        { "with Greater", new AnimatorController("d").AddParameter("b", AnimatorParameterType.Bool).AddState("s", Clip("s")).AddTransition(AnimatorTransition.When("s", "s", AnimatorCondition.Greater("b", 1))) },
        { "Float parameter", new AnimatorController("e").AddParameter("rate", AnimatorParameterType.Int).AddState("s", Clip("s"), speedParameter: "rate") },
        { "default state", new AnimatorController("f") },
    };

    [Theory]
    [MemberData(nameof(FaultyControllers))]
    public void Faulty_controllers_are_refused_when_first_used(string fault, AnimatorController controller)
    {
        // The animator belongs to no object or world, so the Controller setter itself has to do
        // the checking.
        var animator = new Animator();
        var error = Assert.Throws<InvalidOperationException>(() => animator.Controller = controller);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void A_controller_in_use_cannot_change()
    {
        var controller = Hero();
        // Giving the controller to an animator is what locks it; AddState would have worked before
        // this.
        _ = new AnimatorFixture(controller);
        Assert.Throws<InvalidOperationException>(() => controller.AddState("late", Clip("late")));
    }
}
