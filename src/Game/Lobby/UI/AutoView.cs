using Engine.Core;
using Engine.UI;
using Game.Core;

namespace Game.Lobby.UI;

/// <summary>
/// Shows and hides the idle auto-play screen over the lobby. The area the hero fights in is drawn under every
/// canvas, so while the screen is open the lobby canvases below it (the backdrop and the page) are switched off,
/// and back on when it closes; the header and the bottom bar above it stay. Selecting any page closes it.
/// </summary>
public sealed class AutoView : Component
{
    private readonly List<Canvas> _covered = new();

    /// <summary>The screen's own canvas; off while closed.</summary>
    public Canvas? canvas { get; set; }

    public bool IsOpen => canvas is { Enabled: true };

    public void Open()
    {
        if (canvas is null || IsOpen) return;
        var registry = World.Services.Get<CanvasRegistry>();
        foreach (var below in registry.InDrawOrder.ToArray())
        {
            if (!below.IsRoot || below.SortOrder >= canvas.SortOrder || !below.Enabled) continue;
            below.Enabled = false;
            _covered.Add(below);
        }
        canvas.Enabled = true;
    }

    public void Close()
    {
        if (canvas is null || !IsOpen) return;
        canvas.Enabled = false;
        foreach (var below in _covered)
            if (below.IsAlive) below.Enabled = true;
        _covered.Clear();
    }

    protected override void OnCreated() => Notices.Of(World).Add<PageSelecting>(OnPageSelecting);

    protected override void OnDestroyed() => Notices.Of(World).Remove<PageSelecting>(OnPageSelecting);

    private void OnPageSelecting(PageSelecting selecting) => Close();
}
