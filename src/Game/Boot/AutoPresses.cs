using Engine.Core;
using Engine.UI;
using Game.Core;

namespace Game.Boot;

/// <summary>
/// For unattended runs: once the lobby shows, presses the named buttons one after another, half a second apart, so
/// a screenshot can show a mode or a dialog. A name "A/B/C" is the first shown child C of the child B of the first object named A; "C#2" is the third such child. A name
/// that finds no button is logged and passed over; the component removes itself after the last.
/// </summary>
public sealed class AutoPresses : Component
{
    private const float Interval = 0.5f;

    private int _next;
    private float _wait = Interval;

    public IReadOnlyList<string> Names { get; set; } = [];

    protected override void OnCreated() => GameObject.KeepAcrossScenes = true;

    protected override void OnUpdate()
    {
        if (World.Scenes.ActiveSceneName != SceneNames.NewMenu) return;
        _wait -= Time.UnscaledDeltaTime;
        if (_wait > 0f) return;
        _wait = Interval;
        if (_next < Names.Count) Press(Names[_next++]);
        if (_next >= Names.Count) GameObject.Destroy();
    }

    private void Press(string name)
    {
        if (Find(name)?.GetComponent<Button>() is { IsActiveAndEnabled: true, IsInteractable: true } button) button.OnClick.Invoke();
        else Engine.Diagnostics.Log.Warning($"--press: no button \"{name}\" to press");
    }

    // The last part of a path is the first shown child of that name ("Card#2": the third), so "Grid/Cards/Card" finds a card on show.
    private GameObject? Find(string name)
    {
        var parts = name.Split('/');
        if (parts.Length == 1) return World.FindByName(name);
        var parent = World.FindByName(parts[0]);
        if (parts.Length > 2) parent = parent?.FindChild(string.Join('/', parts[1..^1]));
        var last = parts[^1].Split('#');
        var skip = last.Length > 1 && int.TryParse(last[1], System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
        return parent?.Transform.Children.Select(static child => child.GameObject)
            .Where(child => child.Name == last[0] && child.ActiveInHierarchy).Skip(skip).FirstOrDefault();
    }
}
