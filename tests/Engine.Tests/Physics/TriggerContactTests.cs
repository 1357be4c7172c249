/*
 * Pins down when trigger contacts begin, continue and end, and in which order they are heard. A
 * test places sensors and targets with Wall (a collider without a body) or Body, attaches a
 * TriggerRecorder through Record before the first step, runs steps and compares the journal.
 * Gravity is off, so overlaps change only when a test moves, resizes, hides or switches something.
 * Bodies that overlap from the start give one enter and then a stay per step, so five steps read
 * as an enter and "stay*4".
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class TriggerContactTests
{
    private readonly PhysicsScene _scene = new();

    public TriggerContactTests() => _scene.Physics.Gravity = Vector2.Zero;

    public enum TargetKind
    {
        DynamicBody,
        KinematicBody,
        StaticCollider,
    }

    /// <summary>A 1x1 sensor moving right at 5 units/s from x = -3, across a 1x1 target at the origin.</summary>
    private (TriggerRecorder Sensor, TriggerRecorder Target) CrossTarget(TargetKind kind)
    {
        var sensor = _scene.Body("sensor", new Vector2(-3f, 0f), Vector2.One, RigidbodyType2D.Kinematic, trigger: true);
        sensor.Velocity = new Vector2(5f, 0f);
        // Wall and Body return different types; the cast to Component gives the conditional a
        // single type that Record accepts.
        var target = kind == TargetKind.StaticCollider
            ? (Engine.Core.Component)_scene.Wall("target", Vector2.Zero, Vector2.One)
            : _scene.Body("target", Vector2.Zero, Vector2.One, kind == TargetKind.DynamicBody ? RigidbodyType2D.Dynamic : RigidbodyType2D.Kinematic);
        return (_scene.Record(sensor), _scene.Record(target));
    }

    [Theory]
    [InlineData(TargetKind.DynamicBody)]
    [InlineData(TargetKind.KinematicBody)]
    [InlineData(TargetKind.StaticCollider)]
    public void A_sensor_crossing_a_target_enters_once_stays_while_overlapping_and_exits_once(TargetKind kind)
    {
        var (sensor, target) = CrossTarget(kind);
        // 80 steps of 0.1 unit carry the sensor from -3 to 5, well past x = 1 where the overlap
        // ends.
        _scene.RunSteps(80);


        var sensorSide = sensor.Collapsed();
        // Three entries are one enter, one unbroken run of stays and one exit; a contact that
        // flickered would give more.
        Assert.Equal(3, sensorSide.Count);
        Assert.Equal("sensor.enter:target", sensorSide[0]);
        Assert.Equal("sensor.exit:target", sensorSide[2]);
        // Overlapping while the centres are under 1 unit apart: about 2 units at 0.1 unit a step.
        var stays = int.Parse(sensorSide[1]["stay*".Length..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(stays, 18, 21);
        // Both sides must hear the same story, so the sensor's entries are rewritten from the
        // target's view: "sensor.enter:target" becomes "target.enter:target", then
        // "target.enter:sensor". The "stay*n" entry carries no names and passes unchanged, so the
        // counts must match too.
        Assert.Equal(sensorSide.Select(e => e.Replace("sensor.", "target.").Replace(":target", ":sensor")), target.Collapsed());
    }

    [Fact]
    public void A_resized_sensor_meets_with_its_new_shape()
    {
        var sensor = _scene.Wall("sensor", Vector2.Zero, Vector2.One, trigger: true);
        var heard = _scene.Record(sensor);
        // Its left edge is at 1.5 and the sensor's right edge at 0.5, so they start apart. It
        // needs a body because two static colliders never meet.
        _scene.Body("target", new Vector2(2f, 0f), Vector2.One, RigidbodyType2D.Kinematic);
        _scene.RunSteps(5);
        Assert.Empty(heard.Journal);

        // The right edge moves out to 2, half a unit into the target.
        sensor.Size = new Vector2(4f, 1f);
        _scene.RunSteps(5);
        Assert.Equal("sensor.enter:target", heard.Journal[0]);

        sensor.Size = Vector2.One;
        _scene.RunSteps(5);
        Assert.Equal("sensor.exit:target", heard.Journal[^1]);
    }

    [Fact]
    public void Contacts_found_in_a_step_are_delivered_after_it_and_the_solid_target_is_not_pushed()
    {
        var (sensor, _) = CrossTarget(TargetKind.DynamicBody);
        // CrossTarget hands back only recorders, so the body is looked up by name.
        var target = _scene.World.FindByName("target")!.GetComponent<Rigidbody2D>()!;
        // Three units of travel bring the sensor to x = 0, right on top of the target, where a
        // solid collision would have pushed it.
        _scene.RunSteps(30);
        Assert.Equal("sensor.enter:target", sensor.Journal[0]);
        Assert.Equal(Vector2.Zero, target.Velocity);
        Assert.Equal(Vector2.Zero, target.Transform.Position);
    }

    [Fact]
    public void An_enter_handler_runs_once_the_step_is_over_with_poses_written_and_the_solver_free()
    {
        var sensorBody = _scene.Body("sensor", new Vector2(-3f, 0f), Vector2.One, RigidbodyType2D.Kinematic, trigger: true);
        sensorBody.Velocity = new Vector2(5f, 0f);
        _scene.Wall("target", Vector2.Zero, Vector2.One);
        var sensor = _scene.Record(sensorBody);
        Vector2? transformSeen = null;
        Vector2? bodySeen = null;
        sensor.OnEnter = _ =>
        {
            // Only the first enter is kept, so both poses come from the same moment.
            transformSeen ??= sensorBody.Transform.Position;
            bodySeen ??= sensorBody.Body!.Position.ToNumerics();
            // The solver refuses new bodies while it steps.
            _scene.Body("spawned", new Vector2(10f, 10f), Vector2.One);
        };

        _scene.RunSteps(30);

        Assert.Equal("sensor.enter:target", sensor.Journal[0]);
        Assert.NotNull(transformSeen);
        Assert.Equal(bodySeen, transformSeen);
        // A solver body exists only if creating it inside the handler was accepted.
        Assert.NotNull(_scene.World.FindByName("spawned")?.GetComponent<Rigidbody2D>()?.Body);
    }

    [Fact]
    public void Two_static_colliders_never_meet()
    {
        var sensor = _scene.Record(_scene.Wall("sensor", Vector2.Zero, Vector2.One, trigger: true));
        // Overlaps the sensor by 0.8 units, so the silence comes from both being static and not
        // from distance.
        _scene.Wall("wall", new Vector2(0.2f, 0f), Vector2.One);
        _scene.RunSteps(5);
        Assert.Empty(sensor.Journal);
    }

    [Fact]
    public void Destroying_an_object_inside_its_own_enter_handler_is_safe_and_sends_no_exit()
    {
        // Four units wide, so it covers the boxes at -1, 0 and 1 and all three enters fall due
        // together.
        var sensorBody = _scene.Body("sensor", Vector2.Zero, new Vector2(4f, 1f), RigidbodyType2D.Kinematic, trigger: true);
        var sensor = _scene.Record(sensorBody);
        var journal = new List<string>();
        var boxes = Enumerable.Range(0, 3)
            .Select(i => _scene.Record(_scene.Body($"box{i}", new Vector2(i - 1f, 0f), new Vector2(0.5f, 0.5f)), journal))
            .ToList();
        foreach (var box in boxes) box.OnEnter = _ => box.GameObject.Destroy();

        _scene.RunSteps(10);

        // Sorted because the delivery order is not the point here: each box hears its enter, the
        // sensor hears all three, and no exit follows although the boxes are gone.
        Assert.Equal(new[] { "box0.enter:sensor", "box1.enter:sensor", "box2.enter:sensor" }, journal.Order());
        Assert.Equal(new[] { "sensor.enter:box0", "sensor.enter:box1", "sensor.enter:box2" }, sensor.Journal.Order());
        Assert.All(boxes, b => Assert.False(b.GameObject.IsAlive));
        // Only the sensor's body is left, so the destroyed boxes gave theirs back.
        Assert.Equal(1, _scene.Physics.BodyCount);
    }

    [Fact]
    public void A_sensor_destroying_itself_on_its_first_enter_hears_no_other_contact()
    {
        var sensor = _scene.Record(_scene.Body("sensor", Vector2.Zero, new Vector2(4f, 1f), RigidbodyType2D.Kinematic, trigger: true));
        sensor.OnEnter = _ => sensor.GameObject.Destroy();
        _scene.Body("left", new Vector2(-1f, 0f), new Vector2(0.5f, 0.5f));
        _scene.Body("right", new Vector2(1f, 0f), new Vector2(0.5f, 0.5f));

        _scene.RunSteps(10);

        // Either box may be met first, so only the part before the colon is compared. Two enters
        // were due, and Single proves that the second was withheld.
        Assert.Equal("sensor.enter", Assert.Single(sensor.Journal).Split(':')[0]);
        // The boxes lie at -1 and 1 and do not reach the origin, so a hit there could only be the
        // destroyed sensor.
        Assert.Null(_scene.Physics.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void Hiding_sends_no_exit_and_showing_again_overlapping_starts_a_fresh_contact()
    {
        var sensor = _scene.Record(_scene.Wall("sensor", Vector2.Zero, Vector2.One, trigger: true));
        var box = _scene.Body("box", Vector2.Zero, new Vector2(0.5f, 0.5f));
        _scene.RunSteps(5);
        box.GameObject.SetActive(false);
        _scene.RunSteps(5);
        // Five hidden steps add neither a stay nor an exit.
        Assert.Equal(new[] { "sensor.enter:box", "stay*4" }, sensor.Collapsed());

        box.GameObject.SetActive(true);
        _scene.RunSteps(5);
        // The second enter shows that the old contact was forgotten; a resumed one would have
        // lengthened the run of stays.
        Assert.Equal(new[] { "sensor.enter:box", "stay*4", "sensor.enter:box", "stay*4" }, sensor.Collapsed());
    }

    [Fact]
    public void An_object_moved_away_while_hidden_comes_back_with_no_stale_contact()
    {
        var sensor = _scene.Record(_scene.Wall("sensor", Vector2.Zero, Vector2.One, trigger: true));
        var box = _scene.Body("box", Vector2.Zero, new Vector2(0.5f, 0.5f));
        _scene.RunSteps(5);
        box.GameObject.SetActive(false);
        // Moved and shown with no step in between, so the old contact must already be dropped by
        // hiding, or an exit would appear.
        box.Transform.Position = new Vector2(5f, 0f);
        box.GameObject.SetActive(true);
        _scene.RunSteps(5);
        Assert.Equal(new[] { "sensor.enter:box", "stay*4" }, sensor.Collapsed());
    }

    [Fact]
    public void A_disabled_trigger_stops_silently_and_re_enters_when_enabled()
    {
        var sensorCollider = _scene.Wall("sensor", Vector2.Zero, Vector2.One, trigger: true);
        var sensor = _scene.Record(sensorCollider);
        _scene.Body("box", Vector2.Zero, new Vector2(0.5f, 0.5f));
        _scene.RunSteps(5);
        // Switches off the collider alone while its object stays active; the outcome must be the
        // same as hiding the object.
        sensorCollider.Enabled = false;
        _scene.RunSteps(5);
        sensorCollider.Enabled = true;
        _scene.RunSteps(5);
        Assert.Equal(new[] { "sensor.enter:box", "stay*4", "sensor.enter:box", "stay*4" }, sensor.Collapsed());
    }

    [Fact]
    public void Triggers_are_heard_in_the_order_they_joined_and_one_made_a_trigger_again_comes_last()
    {
        var journal = new List<string>();
        _scene.Record(_scene.Body("box", Vector2.Zero, new Vector2(0.5f, 0.5f)), journal);
        // ToList creates the walls here, once and in the order a, b, c, which is the order under
        // test.
        var areas = new[] { "a", "b", "c" }.Select(name => _scene.Wall(name, Vector2.Zero, Vector2.One, trigger: true)).ToList();
        _scene.RunSteps(5);
        Assert.Equal(new[] { "box.enter:a", "box.enter:b", "box.enter:c" }, journal.Take(3));

        journal.Clear();
        // Off and on again with no step in between: the trigger goes to the end of the order while
        // the contact lives on.
        areas[0].IsTrigger = false;
        areas[0].IsTrigger = true;
        _scene.RunSteps(5);

        // Still the same contact (no exit, no enter), now heard after the others.
        Assert.Equal(new[] { "box.stay:b", "box.stay:c", "box.stay:a" }, journal.Take(3));
        Assert.All(journal, entry => Assert.Contains(".stay:", entry));
    }

    [Fact]
    public void Contacts_ending_as_a_trigger_comes_last_exit_in_the_order_they_were_heard()
    {
        var journal = new List<string>();
        var box = _scene.Body("box", Vector2.Zero, new Vector2(0.5f, 0.5f));
        _scene.Record(box, journal);
        var areas = new[] { "a", "b", "c" }.Select(name => _scene.Wall(name, Vector2.Zero, Vector2.One, trigger: true)).ToList();
        _scene.RunSteps(5);

        journal.Clear();
        areas[0].IsTrigger = false;
        areas[0].IsTrigger = true;
        // The box leaves before a step has run in the new order, so the exits still follow the
        // order last heard: a, b, c and not b, c, a.
        box.Transform.Position = new Vector2(5f, 0f);
        _scene.RunSteps(5);

        Assert.Equal(new[] { "box.exit:a", "box.exit:b", "box.exit:c" }, journal);
    }

    [Fact]
    public void Two_triggers_stay_one_contact_when_the_earlier_is_made_solid_now_heard_from_the_later()
    {
        var journal = new List<string>();
        var early = _scene.Wall("early", Vector2.Zero, Vector2.One, trigger: true);
        _scene.Record(early, journal);
        _scene.Record(_scene.Body("late", Vector2.Zero, new Vector2(0.5f, 0.5f), RigidbodyType2D.Kinematic, trigger: true), journal);
        _scene.RunSteps(5);
        // One shared journal makes the order between the two objects visible: the trigger that
        // joined first hears first.
        Assert.Equal(new[] { "early.enter:late", "late.enter:early" }, journal.Take(2));

        journal.Clear();
        // The pair still counts as a trigger contact because "late" remains one, so "early" goes
        // on hearing stays although it is solid.
        early.IsTrigger = false;
        _scene.RunSteps(5);

        Assert.Equal(new[] { "late.stay:early", "early.stay:late" }, journal.Take(2));
        Assert.All(journal, entry => Assert.Contains(".stay:", entry));
    }

    [Fact]
    public void A_trigger_added_to_a_world_of_solids_meets_the_ones_already_there()
    {
        var journal = new List<string>();
        for (var i = 0; i < 3; i++) _scene.Record(_scene.Body($"box{i}", new Vector2(i - 1f, 0f), new Vector2(0.5f, 0.5f)), journal);
        _scene.RunSteps(10);
        // Solids alone produce no trigger entries, however long they have been there.
        Assert.Empty(journal);

        _scene.Wall("sensor", Vector2.Zero, new Vector2(4f, 1f), trigger: true);
        _scene.RunSteps(5);

        // The boxes are met in the order they were created.
        Assert.Equal(new[] { "box0.enter:sensor", "box1.enter:sensor", "box2.enter:sensor" }, journal.Take(3));
    }

    [Fact]
    public void The_last_trigger_made_solid_still_hears_its_contact_end()
    {
        var sensorCollider = _scene.Wall("sensor", Vector2.Zero, Vector2.One, trigger: true);
        var sensor = _scene.Record(sensorCollider);
        _scene.Body("box", Vector2.Zero, new Vector2(0.5f, 0.5f));
        _scene.RunSteps(5);
        sensorCollider.IsTrigger = false;
        _scene.RunSteps(5);
        // Unlike hiding or disabling, turning a trigger solid ends the contact with an exit, even
        // when no trigger is left in the world.
        Assert.Equal(new[] { "sensor.enter:box", "stay*4", "sensor.exit:box" }, sensor.Collapsed());
    }
}
