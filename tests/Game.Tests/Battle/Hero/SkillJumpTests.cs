/*
 * Tests where the dash and the slash put the hero, by calling their end handlers directly without
 * playing the skills. Place sets facing and a start position given as a share of the camera's
 * width, Jump calls the handler, and the result is compared through ViewX, which turns shares into
 * world X. No frames run in between, so the landing spot is the handler's work alone.
 */
using System.Numerics;
using Game.Battle.Hero;
using Game.Data;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Battle.Hero;

/// <summary>The dash and the slash jump forward, held to 5%..95% of the camera's width; the slash's trail spans the jump.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class SkillJumpTests : IDisposable
{
    private readonly StageFixture _stage = new();

    public SkillJumpTests() => _stage.Start().Play(0.5);

    public void Dispose() => _stage.Dispose();

    private MainManager Hero => _stage.Hero;

    /// <summary>Start as a share of the view's width, facing right or not, the handler, and where it lands as a share.</summary>
    public static TheoryData<float, bool, string, float> Jumps => new()
    {
        { 0.5f, true, nameof(MainManager.dashEnd), 0.95f },
        { 0.5f, false, nameof(MainManager.dashEnd), 0.05f },
        { 0.6f, false, nameof(MainManager.baldoEnd), 0.05f },
        { 0.4f, true, nameof(MainManager.baldoEnd), 0.95f },
        { 0.99f, true, nameof(MainManager.dashEnd), 0.95f },
    };

    /// <summary>
    /// The start at 0.99 lies beyond the limit already, so that jump pulls the hero back to 0.95.
    /// </summary>
    [Theory]
    [MemberData(nameof(Jumps))]
    public void A_jump_near_the_edge_stops_inside_the_view(float fromShare, bool facingRight, string handler, float toShare)
    {
        var from = Place(fromShare, facingRight);

        Jump(handler);

        Assert.Equal(ViewX(toShare), Hero.charactor.Position.X, 0.001f);
        if (handler != nameof(MainManager.baldoEnd)) return;
        var trail = Hero.baldoEffectObj!;
        Assert.True(trail.FindChild("Trail")!.GetComponent<Engine.Physics.BoxCollider2D>()!.Enabled);
        // The trail's X scale is 0.4 of the distance covered, and its centre is halfway. From 0.4
        // to 0.95 the hero covers 0.55 of the view, which gives a scale of 0.22 view widths and a
        // centre at 0.675. Abs makes the leftward jump come out the same.
        Assert.Equal(MathF.Abs(ViewX(toShare) - from) * 0.4f, trail.Transform.LocalScale.X, 0.001f);
        Assert.Equal((ViewX(toShare) + from) / 2f, trail.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void A_jump_in_the_middle_goes_its_full_distance_and_counts_toward_the_fire_walk()
    {
        Hero.UseSkill(Learned(SkillRows.FireWalk));
        // From 0.3 the dash stays short of the 0.95 limit, so its full distance is seen.
        var from = Place(0.3f, facingRight: true);

        Jump(nameof(MainManager.dashEnd));

        Assert.Equal(from + MainManager.DashDistance, Hero.charactor.Position.X, 0.001f);
        // The fire walk counts a hundred per world unit. Only the dash is in the sum; the position
        // set by Place is not.
        Assert.Equal(MainManager.DashDistance * 100f, Hero.fireWalkingDistance, 0.1f);
    }

    private void Jump(string handler)
    {
        if (handler == nameof(MainManager.dashEnd)) Hero.dashEnd();
        else Hero.baldoEnd();
    }

    private float Place(float share, bool facingRight)
    {
        // Starting and ending a move at once leaves the hero standing but turned the right way,
        // which decides the jump's direction.
        Hero.MoveStart(facingRight ? 1 : -1);
        Hero.MoveEnd();
        var x = ViewX(share);
        Hero.charactor.Position = Hero.charactor.Position with { X = x };
        return x;
    }

    /// <summary>
    /// The share is passed for both axes, but only X is used.
    /// </summary>
    private float ViewX(float share) => Hero.mainCamera.ViewportToWorldPoint(new Vector2(share, share)).X;

    private static DataSkill Learned(int row)
    {
        DataSkill.GetAt(row).CurrentLevel = 0;
        return DataSkill.GetAt(row);
    }
}
