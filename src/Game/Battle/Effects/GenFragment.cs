using Engine.Core;
using Game.Battle.Pools;

namespace Game.Battle.Effects;

/// <summary>
/// Fragment spawner: each <see cref="gen"/> throws four fragments 0.002 s of scaled time apart (one per frame at
/// 60 frames a second). Bursts overlap; they are ticked from the update so no routine is made per burst.
/// </summary>
public sealed class GenFragment : Component
{
    public const int FragmentsPerBurst = 4;
    public const float GapSeconds = 0.002f;

    // Room for overlapping bursts from the start, so a first hit grows nothing.
    private readonly List<Burst> _bursts = new(FragmentsPerBurst);

    public void gen()
    {
        if (!DamageNumberSetting.IsOn(World) || ObjectPoolManager.Instance is null) return;
        Throw();
        _bursts.Add(new Burst(FragmentsPerBurst - 1, 0));
    }

    protected override void OnUpdate()
    {
        for (var i = _bursts.Count - 1; i >= 0; i--)
        {
            var burst = _bursts[i];
            var elapsed = burst.Elapsed + Time.DeltaTime;
            if (elapsed + 1e-6 < GapSeconds)
            {
                _bursts[i] = burst with { Elapsed = elapsed };
                continue;
            }
            Throw();
            if (burst.Left == 1) _bursts.RemoveAt(i);
            else _bursts[i] = new Burst(burst.Left - 1, 0);
        }
    }

    // Hiding the spawner ends its bursts, as it ends routines.
    protected override void OnHidden() => _bursts.Clear();

    private void Throw()
    {
        if (ObjectPoolManager.Instance is { } pools) pools.fragmentPool.PopObject().Transform.Position = Transform.Position;
    }

    private readonly record struct Burst(int Left, double Elapsed);
}
