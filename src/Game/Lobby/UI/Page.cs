using Engine.Core;
using Engine.UI;

namespace Game.Lobby.UI;

/// <summary>
/// One lobby page, named by its object. It is shown exactly while its root canvases are on; its components hear
/// "OnSelectPage" and "OnUnselectPage" as it is shown and hidden. It registers with the page manager the first time
/// its object is active.
/// </summary>
public sealed class Page : Component
{
    public const string OnSelectPageNotice = "OnSelectPage";
    public const string OnUnselectPageNotice = "OnUnselectPage";

    private bool _registered;

    /// <summary>The canvases that make up the page, in order; a group page also lists its group's tab canvas.</summary>
    public Canvas[] rootCanvases { get; set; } = [];

    public string pageName => GameObject.Name;

    /// <summary>True while the page's canvases are on.</summary>
    public bool IsShown => rootCanvases.Length > 0 && rootCanvases[0].IsActiveAndEnabled;

    public void Select()
    {
        if (PageManager.Instance is { } manager)
        {
            manager.currentPage?.Unselect();
            manager.currentPage = this;
        }
        foreach (var canvas in rootCanvases)
        {
            canvas.Enabled = true;
            canvas.GameObject.SendNotice(OnSelectPageNotice);
        }
    }

    public void Unselect()
    {
        foreach (var canvas in rootCanvases)
        {
            canvas.GameObject.SendNotice(OnUnselectPageNotice);
            canvas.Enabled = false;
        }
    }

    protected override void OnShown()
    {
        if (_registered || PageManager.Instance is not { } manager) return;
        _registered = true;
        manager.Regist(this);
    }
}
