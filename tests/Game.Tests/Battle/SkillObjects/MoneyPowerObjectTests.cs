using System.Numerics;
using Game.Battle.Damage;
using Game.Battle.Links;
using Game.Battle.SkillObjects;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Battle.SkillObjects;

/// <summary>The money power's objects: their hits add the bought percent, and the devils fly up at their own speed.</summary>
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
        Assert.True(devil.Transform.Position.Y > 0.5f * speed);
    }
}
