using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>The off-screen canvas the frame is drawn into, then shown scaled into the window between black bars.</summary>
public sealed class CanvasTarget : IDisposable
{
    private RenderTexture2D _target;

    public CanvasTarget(Vector2 size) => Resize(size);

    public Vector2 Size { get; private set; }

    public Letterbox LetterboxFor(Vector2 windowSize) => new(Size, windowSize);

    /// <summary>Recreates the texture when the canvas size changes.</summary>
    public void Resize(Vector2 size)
    {
        if (size == Size) return;
        if (Size != Vector2.Zero) Raylib.UnloadRenderTexture(_target);
        Size = size;
        _target = Raylib.LoadRenderTexture((int)size.X, (int)size.Y);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    public void Begin() => Raylib.BeginTextureMode(_target);

    public void End() => Raylib.EndTextureMode();

    /// <summary>Draws the canvas into the window; call between BeginDrawing and EndDrawing.</summary>
    public void Present(Vector2 windowSize)
    {
        Raylib.ClearBackground(Color.Black);
        var area = LetterboxFor(windowSize).Area;
        // Render textures are stored bottom-up, hence the negative source height.
        var source = new Rectangle(0, 0, Size.X, -Size.Y);
        var destination = new Rectangle(area.X, area.Y, area.Width, area.Height);
        Raylib.DrawTexturePro(_target.Texture, source, destination, Vector2.Zero, 0f, Color.White);
    }

    public void Dispose() => Raylib.UnloadRenderTexture(_target);
}
