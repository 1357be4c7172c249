namespace Game.Lobby.UI;

/// <summary>A page's part of the back step: its own layers, tried in order, and what happens when none is open.</summary>
public sealed class PageBackRow(Action fallback)
{
    public List<BackLayer> Layers { get; } = new();

    /// <summary>Taken when none of the page's layers is open.</summary>
    public Action Fallback { get; set; } = fallback;

    /// <summary>Closes the first open layer, or takes the fallback.</summary>
    public void Step()
    {
        foreach (var layer in Layers)
        {
            if (!layer.IsOpen) continue;
            layer.Close();
            return;
        }
        Fallback();
    }
}
