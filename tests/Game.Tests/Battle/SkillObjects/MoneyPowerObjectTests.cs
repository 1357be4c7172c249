/*
 * Checks the two money power objects by making them through the world's skill object maker on a
 * running stage. The constructor gives each test its own stage, already played for half a second,
 * and the devil tests then step its headless host by hand. A devil's speed is drawn when it is
 * made, so the tests read it back first and work out their waits from it.
 */
using System.Numerics;
using Game.Battle.Damage;
using Game.Battle.Links;
using Game.Battle.SkillObjects;
using Game.Scenes;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Battle.SkillObjects;

/// <summary>The money power's objects: their hits add the bought percent, and the devils fly up at their own speed, drop their coins and go.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class MoneyPowerObjectTests : IDisposable
{
    private readonly StageFixture _stage = new();

    public MoneyPowerObjectTests() => _stage.Start().Play(0.5);

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(SkillObjectKind.MoneyBoom)]
    [InlineData(SkillObjectKind.MoneyDevil)]
    public void A_money_power_object_hits_with_the_money_power_rule(SkillObjectKind kind)
    {
        var made = BattleLinks.Of(_stage.World).SkillObjects!.Make(kind, Vector2.Zero)!;
        Assert.IsType<MoneyPowerAttack>(made.GetComponent<Attack>());
    }

    [Fact]
    public void A_money_devil_draws_its_speed_and_climbs()
    {
        var devil = BattleLinks.Of(_stage.World).SkillObjects!.Make(SkillObjectKind.MoneyDevil, Vector2.Zero)!;
        var speed = devil.GetComponent<CreateDevil>()!.speed;
        Assert.InRange(speed, CreateDevil.MinSpeed, CreateDevil.MaxSpeed);
        _stage.Host.RunSeconds(0.5);
        // The devil is made at Y 0, so one that drew speed 1.2 has to be above 0.6 after half a
        // second.
        Assert.True(devil.Transform.Position.Y > 0.5f * speed);
    }

    [Fact]
    public void A_money_devil_drops_its_coins_once_from_under_it_and_goes_at_the_end_of_its_clip()
    {
        var devil = BattleLinks.Of(_stage.World).SkillObjects!.Make(SkillObjectKind.MoneyDevil, Vector2.Zero)!;
        var speed = devil.GetComponent<CreateDevil>()!.speed;
        int Drops() => _stage.World.Objects.Count(o => o.IsAlive && o.Name == "DevilCoins");
        var drop = devil.FindChild("createTrs")!.Transform;

        // Clip times are divided by the drawn speed, so a devil of speed 2 reaches its drop in
        // half of DropAt. Stopping 0.05 s short shows that nothing falls early.
        _stage.Host.RunSeconds(SkillCreatureTemplates.DropAt / speed - 0.05);
        Assert.Equal(0, Drops());
        // Read just before the drop, because the devil keeps climbing. The 0.2 tolerance below
        // covers its rise during the six frames.
        var at = drop.Position;
        _stage.Host.RunFrames(6);
        Assert.Equal(1, Drops());
        var coins = _stage.World.Objects.Single(o => o.IsAlive && o.Name == "DevilCoins");
        Assert.True(Vector2.Distance(at, coins.Transform.Position) < 0.2f, "the coins were not dropped from under the devil");

        // The six frames above must outlast the 0.05 s held back earlier, or the last 0.2 s would
        // stop short of the clip's end.
        _stage.Host.RunSeconds((SkillCreatureTemplates.DevilSeconds - SkillCreatureTemplates.DropAt) / speed - 0.2);
        Assert.True(devil.IsAlive);
        _stage.Host.RunSeconds(0.2);
        Assert.False(devil.IsAlive);
        Assert.True(_stage.World.Objects.Count(o => o.Name == "DevilCoins" && o.IsAlive) <= 1);
    }
}
