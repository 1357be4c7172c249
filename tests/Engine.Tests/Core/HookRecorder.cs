/*
 * Turns the lifecycle hooks of a component into journal lines such as "c.update" and passes the
 * hook's name to an optional callback, which lets a test act in the middle of a frame.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Records every hook it receives into a shared journal, prefixed with its label.</summary>
internal sealed class HookRecorder : Component
{
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "c";
    public Action<HookRecorder, string>? OnHook { get; set; }

    private void Record(string hook)
    {
        // Written before the callback runs, so whatever the callback sets off is journaled after
        // its cause.
        Journal.Add($"{Label}.{hook}");
        OnHook?.Invoke(this, hook);
    }

    protected override void OnCreated() => Record("created");
    protected override void OnShown() => Record("shown");
    protected override void OnStart() => Record("start");
    protected override void OnFixedUpdate() => Record("fixed");
    protected override void OnUpdate() => Record("update");
    protected override void OnLateUpdate() => Record("late");
    protected override void OnHidden() => Record("hidden");
    protected override void OnDestroyed() => Record("destroyed");
}
