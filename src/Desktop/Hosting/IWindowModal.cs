using Desktop.Fonts;
using Desktop.Rendering;

namespace Desktop.Hosting;

/// <summary>
/// A dialog of the platform over the game (the store's purchase question): while open it takes the window's input,
/// the game sees none, and it draws over the game's canvas.
/// </summary>
public interface IWindowModal
{
    bool IsOpen { get; }

    /// <summary>Reads the window's mouse and keys for this rendered frame.</summary>
    void Update(Letterbox letterbox);

    /// <summary>Draws into the canvas, after the game's draw list.</summary>
    void Draw(FontLibrary fonts);
}
