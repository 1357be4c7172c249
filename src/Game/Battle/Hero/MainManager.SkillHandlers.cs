using System.Numerics;
using Game.Battle.Effects;
using Game.Battle.Links;
using static Game.Battle.Hero.SkillRows;

namespace Game.Battle.Hero;

/// <summary>The handlers the skill clips call by name, and the fire walk's trail.</summary>
public sealed partial class MainManager
{
    public const float DashDistance = 8f, BaldoDistance = 10f, ViewportMargin = 0.05f;
    public const float FireWalkTrailDistance = 400f;
    private const float BaldoStretch = 0.4f, BaldoEffectHeight = 1f, FireWalkShare = 100f, MoonReach = 10f, GamegiTornadoReach = 8f;
    private const float DevilGapFirstSeconds = 0f;

    public void dashEnd() => JumpForward(DashDistance);

    /// <summary>The slash lands: its trail is stretched over the distance actually jumped, half-way between.</summary>
    public void baldoEnd()
    {
        var from = charactor.Position;
        var to = JumpTarget(BaldoDistance);
        if (baldoEffectObj is { } effect)
        {
            effect.Transform.LocalScale = new Vector2(MathF.Abs(from.X - to) * BaldoStretch, 1f);
            effect.Transform.Position = new Vector2((to + from.X) / 2f, from.Y + BaldoEffectHeight);
            SwitchedLook.SwitchTree(effect, true);
        }
        Land(to);
    }

    public void Baldo2Start()
    {
        if (MakeObject(SkillObjectKind.Baldo2Effect, charactor.Position) is { } effect && charactor.LocalScale.X < 0f)
        {
            var scale = effect.Transform.LocalScale;
            effect.Transform.LocalScale = scale with { X = -scale.X };
        }
        JumpForward(BaldoDistance);
    }

    public void baldoEffectOff()
    {
        if (baldoEffectObj is { } effect) SwitchedLook.SwitchTree(effect, false);
    }

    public void golemIdleStart() => GolemBody?.SetActive(false);

    public void golemIdleEnd() => GolemBody?.SetActive(true);

    /// <summary>Marks every box, then every door, ahead of the hero.</summary>
    public void DeathMark()
    {
        var facingLeft = charactor.LocalScale.X > 0f;
        MarkTargets(tagOfBox, facingLeft ? static (x, hero) => x < hero : static (x, hero) => x > hero);
        MarkTargets(tagOfDoor, facingLeft ? static (x, hero) => x < hero : static (x, hero) => x > hero);
    }

    public void CreateMoonFragment() =>
        MakeObject(SkillObjectKind.MoonFragment, new Vector2(Links.Random.Range(-MoonReach, MoonReach), charactor.Position.Y));

    public void BoomStart() => StartRoutine(IGenBoom(1f));

    public void BoomStart_Rune(float e) => StartRoutine(IGenBoom(e));

    public void GenStartIronBullet(int i) => GenStartIronBullet(i, 1f);

    /// <summary>One iron-boom bullet of the kind at the power; the buttons fire these during the iron boom.</summary>
    public void GenStartIronBullet(int bulletIndex, float etcRate) => StartRoutine(IeGenStartIronBullet(bulletIndex, etcRate));

    public void MakeMoneyBoom() => MakeObject(SkillObjectKind.MoneyBoom, new Vector2(charactor.Position.X, 0f));

    public void MakeMoneyDevilGroup(int n) => StartRoutine(IeMakeDevilGroup(n, DevilGapSeconds, DevilGapFirstSeconds));

    public void tornadoStart_Gamegi() =>
        MakeObject(SkillObjectKind.Tornado, new Vector2(Links.Random.Range(-GamegiTornadoReach, GamegiTornadoReach), charactor.Position.Y));

    // Counts speed per frame, not per second: the spacing of the trail follows the frame rate.
    protected override void OnUpdate()
    {
        if (!isFireWalking) return;
        fireWalkingDistance += MathF.Abs(rigid.Velocity.X);
        if (fireWalkingDistance < FireWalkTrailDistance) return;
        fireWalkingDistance = 0f;
        var trail = MakeObject(IsReinforced(FireWalk) ? SkillObjectKind.FireWalkUnit2 : SkillObjectKind.FireWalkUnit, charactor.Position);
        if (trail is null || charactor.LocalScale.X <= 0f) return;
        var scale = trail.Transform.LocalScale;
        trail.Transform.LocalScale = scale with { X = -scale.X };
    }

    private void JumpForward(float distance) => Land(JumpTarget(distance));

    /// <summary>The x forward by the distance, kept inside 5% to 95% of the camera's width (the lower bound first).</summary>
    private float JumpTarget(float distance)
    {
        var x = charactor.Position.X - distance * charactor.LocalScale.X;
        x = MathF.Max(x, mainCamera.ViewportToWorldPoint(new Vector2(ViewportMargin, ViewportMargin)).X);
        return MathF.Min(x, mainCamera.ViewportToWorldPoint(new Vector2(1f - ViewportMargin, 1f - ViewportMargin)).X);
    }

    private void Land(float x)
    {
        var at = charactor.Position;
        if (isFireWalking) fireWalkingDistance += MathF.Abs(at.X - x) * FireWalkShare;
        charactor.Position = at with { X = x };
    }
}
