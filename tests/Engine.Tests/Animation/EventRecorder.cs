using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>Receives clip events by name and writes them, with their arguments, to a journal.</summary>
internal sealed class EventRecorder : Component
{
    public List<string> Journal { get; } = new();

    /// <summary>Runs inside the handler named "Act", so a test can change the animator mid-step.</summary>
    public Action? OnAct { get; set; }

    public void Hit() => Journal.Add("Hit");

    public void Hit(int count) => Journal.Add($"Hit:{count}");

    public void Lerp(float goal) => Journal.Add($"Lerp:{goal}");

    public void SetDir(bool right) => Journal.Add($"SetDir:{right}");

    public void Say(string text) => Journal.Add($"Say:{text}");

    public void End() => Journal.Add("End");

    public void Act()
    {
        Journal.Add("Act");
        OnAct?.Invoke();
    }
}
