using Engine.Core;
using Engine.Routines;
using Game.Battle.Modes;

namespace Game.Battle.Bosses;

/// <summary>
/// A boss behaviour's wait in scaled seconds that also stands still while the mode is paused, whatever the time
/// scale. One reusable wait per behaviour, so waiting allocates nothing.
/// </summary>
public sealed class BossTimer
{
    private const float Tolerance = 1e-6f;
    private readonly World _world;
    private readonly Wait _wait;
    private float _elapsed, _target;

    public BossTimer(World world)
    {
        _world = world;
        _wait = Wait.Until(Tick);
    }

    /// <summary>True while the running mode is paused (the boss's clocks hold).</summary>
    public static bool IsPaused => IngameManagerBase.NowInstance?.ingameState == Modes.IngameState.Stop;

    public Wait For(float seconds)
    {
        _elapsed = 0f;
        _target = seconds;
        return _wait;
    }

    private bool Tick()
    {
        if (!IsPaused) _elapsed += _world.Time.DeltaTime;
        return _elapsed + Tolerance >= _target;
    }
}
