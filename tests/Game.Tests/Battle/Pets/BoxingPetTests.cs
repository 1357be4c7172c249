/*
 * Checks which target Pet_Bocksu picks and where its dash puts it. A case lists targets around a
 * pet at the origin; Make builds them as tagged blocks, FindTarget is asked for its choice, and
 * Dash is judged by the pet's position and scale afterwards. The choice falls on the most hit
 * points among unmarked targets within reach.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Game.Battle.Hero;
using Game.Battle.Pets;
using Game.Battle.Receivers;
using Game.Battle.Targets;
using Game.Scenes;
using Game.Tests.Data;

namespace Game.Tests.Battle.Pets;

[Collection(StaticTablesCollection.Name)]
public sealed class BoxingPetTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.World.DestroyAll();
        // RunState is static and outlives the world, so it is reset separately after a test.
        RunState.Reset();
    }

    /// <summary>A target: its tag, place, hit points and whether it carries a death mark.</summary>
    public sealed record Spot(string Tag, float X, float Y, int Hp, bool Marked = false);

    private const string Box = MainManager.tagOfBox, Door = MainManager.tagOfDoor;

    /// <summary>The pet stands at the origin facing left; the targets are made in the order given.</summary>
    public static TheoryData<string, Spot[], int, float, float> Cases => new()
    {
        { "a box 2.5 above is out of reach", [new(Box, 3f, 2.5f, 100), new(Box, -3f, 0f, 10)], 1, -1.5f, 1f },
        { "a box exactly 2 above is in reach", [new(Box, 3f, 2f, 100), new(Box, -3f, 0f, 10)], 0, 1.5f, -1f },
        { "a box 10 below is in reach", [new(Box, 4f, -10f, 50), new(Box, -2f, 0f, 10)], 0, 2.5f, -1f },
        { "a marked box is passed over", [new(Box, 3f, 0f, 100, Marked: true), new(Box, -4f, 0f, 20)], 1, -2.5f, 1f },
        { "on a tie the first found stays", [new(Box, 3f, 0f, 50), new(Box, -3f, 0f, 50)], 0, 1.5f, -1f },
        { "a sturdier door wins", [new(Box, 3f, 0f, 50), new(Door, -6f, 0f, 80)], 1, -4.5f, 1f },
        { "boxes come before doors on a tie", [new(Door, -6f, 0f, 50), new(Box, 3f, 0f, 50)], 1, 1.5f, -1f },
        { "nothing in reach leaves it standing", [new(Box, 3f, 5f, 100)], -1, 0f, 1f },
        { "a box of no hit points is no target", [new(Box, 3f, 0f, 0)], -1, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_boxing_pet_jumps_beside_the_sturdiest_unmarked_target_in_reach(string why, Spot[] spots, int target, float landX, float scaleX)
    {
        // ToArray makes the objects at once and in the given order, which the tie cases rely on;
        // the frame then lets the new components start before the search.
        var targets = spots.Select(Make).ToArray();
        var pet = _host.World.CreateObject("pet").AddComponent<Pet_Bocksu>();
        _host.RunFrames(1);

        // Asked before Dash, which moves the pet.
        var found = pet.FindTarget();
        pet.Dash();

        Assert.True(target < 0 ? found is null : ReferenceEquals(targets[target], found), why);
        // The pet lands 1.5 short of the target on its own side, 3 to 1.5 or -6 to -4.5, and keeps
        // its own height even for a box at -10. An X scale of -1 faces right.
        Assert.Equal(new Vector2(landX, 0f), pet.Transform.Position);
        Assert.Equal(new Vector2(scaleX, 1f), pet.Transform.LocalScale);
    }

    private Block Make(Spot spot)
    {
        var o = _host.World.CreateObject(spot.Tag);
        o.Tag = spot.Tag;
        o.Transform.Position = new Vector2(spot.X, spot.Y);
        var mark = _host.World.CreateObject("deathmark", o.Transform);
        mark.AddComponent<Deathmark>();
        var block = o.AddComponent(new Block());
        o.AddComponent<Damaged>();
        block.maxhp = spot.Hp;
        // The mark object is present on unmarked targets too; being active is what makes it count.
        mark.SetActive(spot.Marked);
        return block;
    }
}
