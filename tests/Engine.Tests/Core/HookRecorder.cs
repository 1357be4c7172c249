using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Records every hook it receives into a shared journal, prefixed with its label.</summary>
internal class HookRecorder : Component
{
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "c";
    public Action<HookRecorder, string>? OnHook { get; set; }

    private void Record(string hook)
    {
        Journal.Add($"{Label}.{hook}");
        OnHook?.Invoke(this, hook);
    }

    protected internal override void OnCreated() => Record("created");
    protected internal override void OnShown() => Record("shown");
    protected internal override void OnStart() => Record("start");
    protected internal override void OnFixedUpdate() => Record("fixed");
    protected internal override void OnUpdate() => Record("update");
    protected internal override void OnLateUpdate() => Record("late");
    protected internal override void OnHidden() => Record("hidden");
    protected internal override void OnDestroyed() => Record("destroyed");
}
