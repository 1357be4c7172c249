using Engine.Rendering;

namespace Game.Battle.Receivers;

/// <summary>
/// The clan boss's white flash on "_FlashAmount": up by 6 per second of frame time while below 0.5 (the test comes
/// before each rise, so the last may pass 0.5), then down while above 0, then 0. One step a frame, the first on the
/// frame it starts, as a routine would; its owner steps it from its update, so a hit makes no routine. The last fall
/// stops at 0 rather than passing below it, so the sprite never shows a negative flash.
/// </summary>
public sealed class HitFlash
{
    public const float Peak = 0.5f;
    public const float RatePerSecond = 6f;

    private float _t;
    private bool _rising;
    private long _lastFrame = -1;

    public bool IsRunning { get; private set; }

    /// <summary>The flash amount last set.</summary>
    public float Amount => _t;

    /// <summary>Starts again from 0 and takes the first step at once.</summary>
    public void Restart(SpriteRenderer? target, float deltaSeconds, long frame)
    {
        _t = 0f;
        _rising = true;
        IsRunning = true;
        _lastFrame = -1;
        Step(target, deltaSeconds, frame);
    }

    /// <summary>One step, at most once per frame.</summary>
    public void Step(SpriteRenderer? target, float deltaSeconds, long frame)
    {
        if (!IsRunning || frame == _lastFrame) return;
        _lastFrame = frame;
        if (_rising && _t < Peak)
        {
            Set(target, _t + deltaSeconds * RatePerSecond);
            return;
        }
        _rising = false;
        if (_t > 0f)
        {
            Set(target, MathF.Max(_t - deltaSeconds * RatePerSecond, 0f));
            return;
        }
        Set(target, 0f);
        IsRunning = false;
    }

    /// <summary>Ends the flash where it stands, as hiding ends a routine.</summary>
    public void Stop() => IsRunning = false;

    private void Set(SpriteRenderer? target, float t)
    {
        _t = t;
        target?.Material.SetFloat(Material.FlashAmount, t);
    }
}
