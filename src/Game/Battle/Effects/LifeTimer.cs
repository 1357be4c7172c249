using Engine.Core;

namespace Game.Battle.Effects;

/// <summary>Removes its object once it has been shown for its seconds of scaled time.</summary>
public sealed class LifeTimer : Component
{
    private ShowTimer? _timer;

    public float seconds { get; init; } = 1f;

    protected override void OnCreated()
    {
        _timer = new ShowTimer(seconds);
        _timer.Restart();
    }

    protected override void OnUpdate()
    {
        if (_timer!.Tick(Time.DeltaTime)) GameObject.Destroy();
    }
}
