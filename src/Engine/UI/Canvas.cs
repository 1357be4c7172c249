namespace Engine.UI;

/// <summary>
/// A drawing surface for the UI objects under it. Canvases draw and take pointers by <see cref="SortOrder"/>
/// (higher on top), then by creation. <see cref="Core.Component.Enabled"/> is its on/off switch, apart from the
/// object's active flag: a disabled canvas neither draws nor takes pointers. A root canvas fills the screen.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    public int SortOrder { get; set; }

    /// <summary>True when this canvas and every canvas above it in the hierarchy are on.</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            var parent = ParentCanvas;
            return parent is null || parent.IsVisible;
        }
    }

    public bool IsRoot => ParentCanvas is null;

    private Canvas? ParentCanvas
    {
        get
        {
            for (var node = Transform.Parent; node is not null; node = node.Parent)
            {
                var found = node.GameObject.GetComponent<Canvas>();
                if (found is not null) return found;
            }
            return null;
        }
    }

    protected override void OnShown() => World.Services.Get<CanvasRegistry>().Add(this);

    protected override void OnHidden() => World.Services.Get<CanvasRegistry>().Remove(this);
}
