using Engine.Core;
using Engine.Device;
using Game.Core;

namespace Game.Lobby.UI;

/// <summary>
/// The lobby's back step: one press closes exactly one layer, the top-most first. The screen-wide layers (the quit
/// confirmation, the alert, and the full-screen panels later screens add) come first; then the current page's own
/// row, which each page fills with its layers in order and a fallback (back to the home page unless it says
/// otherwise). The back key and every on-screen back button run the same step.
/// </summary>
public sealed class AllPanelController : SingletonComponent<AllPanelController>
{
    private readonly List<(int Order, BackLayer Layer)> _overlays = new();
    private readonly Dictionary<string, PageBackRow> _rows = new(StringComparer.Ordinal);

    /// <summary>The page the back step returns to.</summary>
    public string pageOfHome { get; set; } = PageManager.Home;

    public IEnumerable<BackLayer> Overlays => _overlays.Select(static o => o.Layer);

    /// <summary>True while any screen-wide layer is open over the page.</summary>
    public bool AnyOverlayOpen => _overlays.Exists(static o => o.Layer.IsOpen);

    /// <summary>True while one of the page's own layers (its dialogs) is open.</summary>
    public bool AnyPageLayerOpen(string pageName) => _rows.TryGetValue(pageName, out var row) && row.Layers.Exists(static l => l.IsOpen);

    /// <summary>Adds a screen-wide layer at its place (<see cref="BackStepOrder"/>); equal places keep the order they were added in.</summary>
    public void AddOverlay(int order, BackLayer layer)
    {
        var at = _overlays.FindIndex(o => o.Order > order);
        _overlays.Insert(at < 0 ? _overlays.Count : at, (order, layer));
    }

    /// <summary>The back row of a page, made with the home page as its fallback when the page has none yet.</summary>
    public PageBackRow Row(string pageName)
    {
        if (!_rows.TryGetValue(pageName, out var row)) _rows[pageName] = row = new PageBackRow(SelectHomePage);
        return row;
    }

    public void QuitPanel()
    {
        foreach (var (_, layer) in _overlays)
        {
            if (!layer.IsOpen) continue;
            layer.Close();
            return;
        }
        var current = PageManager.Instance?.currentPage?.pageName ?? pageOfHome;
        Row(current).Step();
    }

    public void OnEscKeyDown() => QuitPanel();

    /// <summary>Shows the quit confirmation when hidden, hides it when shown.</summary>
    public void OnOffQuitPanel()
    {
        if (GameManager.Instance?.quitConfirmPanelObj is { IsAlive: true } panel) panel.SetActive(!panel.ActiveSelf);
    }

    public void SelectHomePage() => PageManager.Instance?.Select(pageOfHome);

    /// <summary>Quits the application (the quit confirmation's yes).</summary>
    public void Exit()
    {
        if (World.Services.TryGet<IDevice>(out var device)) device.RequestQuit();
    }

    protected override void OnCreated()
    {
        AddOverlay(BackStepOrder.QuitConfirm, new BackLayer("quit confirmation",
            static () => GameManager.Instance?.quitConfirmPanelObj is { IsAlive: true, ActiveSelf: true },
            static () => GameManager.Instance?.quitConfirmPanelObj?.SetActive(false)));
        AddOverlay(BackStepOrder.Alert, new BackLayer("alert",
            static () => GameManager.Instance?.isAlertOn == true,
            static () => GameManager.Instance?.CloseAlert()));
        Row(PageManager.Home).Fallback = OnOffQuitPanel;
        Row("Stage").Fallback = () => PageManager.Instance?.Select("Story");
        Row("Coupon").Fallback = () => PageManager.Instance?.Select("Setting");
        Row("Nickname").Fallback = () => PageManager.Instance?.Select("Setting");
    }
}
