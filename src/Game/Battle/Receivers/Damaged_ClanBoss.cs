using Engine.Rendering;
using static Game.Battle.Receivers.DamagedNames;

namespace Game.Battle.Receivers;

/// <summary>
/// The hit receiver of the clan-raid boss: the same rule, but the black hole knows no "moneyBoom", the rift
/// combines the six names with runes of the bare name and knows no "faceMoon", and a hit flashes white instead of
/// playing "block".
/// </summary>
public sealed class Damaged_ClanBoss : Damaged
{
    public SpriteRenderer? spriteRenderer { get; private set; }

    /// <summary>The running flash.</summary>
    public HitFlash hitCoroutine { get; } = new();

    protected override void OnCreated()
    {
        base.OnCreated();
        // The picture may be a child of the body, so clips can squash it without resizing the collider.
        spriteRenderer = GameObject.GetComponentInChildren<SpriteRenderer>();
    }

    /// <summary>Restarts the flash from 0.</summary>
    public void HitEffect() => hitCoroutine.Restart(spriteRenderer, Time.DeltaTime, Time.FrameCount);

    protected override void PlayHitAnimation() => HitEffect();

    protected override string? BlackHoleRune(string name) => name == SkillNameForMoneyPower ? null : base.BlackHoleRune(name);

    protected override string? RiftRune(string name) => IsRiftName(name) ? name : null;

    protected override void OnUpdate() => hitCoroutine.Step(spriteRenderer, Time.DeltaTime, Time.FrameCount);

    protected override void OnHidden() => hitCoroutine.Stop();
}
