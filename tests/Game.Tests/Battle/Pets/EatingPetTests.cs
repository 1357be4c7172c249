/*
 * Checks the eating pet's meeting rules without a stage, by calling its trigger callback by hand
 * and reading the state it leaves. The constructor equips the eater at grade 0 and builds one
 * weightless pet, which faces left once SetDir(true) has run. Each test makes its blocks through
 * Box and passes their colliders to OnTriggerEnter. What comes out is read from the block's
 * visibility, the isEating flag, the x-scale and the velocity.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Game.Battle.Pets;
using Game.Battle.Targets;
using Game.Scenes;
using Game.Tests.Data;

namespace Game.Tests.Battle.Pets;

[Collection(StaticTablesCollection.Name)]
public sealed class EatingPetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Pet_Muckbo _pet;

    public EatingPetTests()
    {
        // The eater's ability at grade 0 is 10, so the 10 and 11 percent boxes of the meeting test
        // lie on either side of it.
        PetTables.Equip(PetTables.Eater, 0);
        var o = _host.World.CreateObject("eater");
        o.AddComponent(new Rigidbody2D { GravityScale = 0f });
        o.AddComponent(new BoxCollider2D());
        _pet = o.AddComponent<Pet_Muckbo>();
        _host.RunFrames(1);
        _pet.SetDir(true);
    }

    public void Dispose()
    {
        _host.World.DestroyAll();
        RunState.Reset();
    }

    /// <summary>
    /// The percentage is cut down to a whole number before it is compared: 109 of 1000 is 10.9,
    /// counts as 10 and passes at 10, while 110 of 1000 is 11 and fails. Likewise 2 of 3 counts as
    /// 66.
    /// </summary>
    [Theory]
    [InlineData(10, 100, 10, true)]
    [InlineData(11, 100, 10, false)]
    [InlineData(109, 1000, 10, true)]
    [InlineData(110, 1000, 10, false)]
    [InlineData(1, 3, 33, true)]
    [InlineData(2, 3, 66, true)]
    [InlineData(2, 3, 65, false)]
    [InlineData(0, 0, 10, false)]
    [InlineData(5, 0, 40, false)]
    public void A_box_is_edible_at_or_below_the_threshold_in_whole_percent_and_never_without_a_maximum(int hp, int maxhp, int value, bool edible) =>
        Assert.Equal(edible, Pet_Muckbo.IsEdible(hp, maxhp, value));

    public enum Outcome { Eaten, Turned, Nothing }

    /// <summary>
    /// An edible kind on the turn layer that is too healthy to eat changes nothing, so the layer
    /// turns the pet only for a box of another kind.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 10, Outcome.Eaten)]
    [InlineData(true, 0, 11, Outcome.Nothing)]
    [InlineData(true, Pet_Muckbo.TurnLayer, 50, Outcome.Nothing)]
    [InlineData(false, 0, 1, Outcome.Nothing)]
    [InlineData(false, Pet_Muckbo.TurnLayer, 1, Outcome.Turned)]
    public void Meeting_a_box_eats_it_turns_back_or_walks_on(bool edibleKind, int layer, int percent, Outcome outcome)
    {
        var box = Box(edibleKind, layer, percent);

        _pet.OnTriggerEnter(box.GetComponent<Collider2D>()!);

        Assert.Equal(outcome == Outcome.Eaten, !box.IsShown);
        Assert.Equal(outcome == Outcome.Eaten, _pet.isEating);
        // Facing left is scale 1 with x velocity -7. A turn flips both signs and keeps the
        // downward -7, while a bite stops the pet entirely.
        var expected = outcome switch
        {
            Outcome.Eaten => (Scale: 1f, Velocity: Vector2.Zero),
            Outcome.Turned => (Scale: -1f, Velocity: new Vector2(7f, -7f)),
            _ => (Scale: 1f, Velocity: new Vector2(-7f, -7f)),
        };
        Assert.Equal(expected.Scale, _pet.Transform.LocalScale.X);
        Assert.Equal(expected.Velocity, _pet.rb2d!.Velocity);
    }

    [Fact]
    public void While_eating_it_meets_nothing_and_the_end_of_the_bite_walks_on_the_way_it_faces()
    {
        _pet.OnTriggerEnter(Box(edible: true, layer: 0, percent: 5).GetComponent<Collider2D>()!);
        // At 5 percent this box could be eaten too, so only the bite in progress can keep it
        // shown.
        var second = Box(edible: true, layer: 0, percent: 5);

        _pet.OnTriggerEnter(second.GetComponent<Collider2D>()!);
        Assert.True(second.IsShown);

        _pet.EatEnd();
        Assert.False(_pet.isEating);
        Assert.Equal(new Vector2(-7f, -7f), _pet.rb2d!.Velocity);
    }

    private Block Box(bool edible, int layer, int percent)
    {
        var o = _host.World.CreateObject("box");
        o.Layer = layer;
        o.AddComponent(new BoxCollider2D());
        var block = o.AddComponent(new Block { isMuckboCanEat = edible });
        // With a maximum of 100, hp is itself the percentage.
        block.maxhp = 100;
        block.hp = percent;
        return block;
    }
}
