/*
 * Turns a frame's draw commands into raylib calls. Render registers the frame's text with the
 * glyph catalog, clears the target, then draws the commands in order: sprites through the texture
 * cache and SpriteGeometry, text through the font library. The scissor rectangle and flash shader
 * carry over between commands and change only when a command needs it, so Render resets both
 * before its final flush. Dispose releases the textures and shader but leaves the injected fonts
 * alone.
 */
using System.Numerics;
using Desktop.Fonts;
using Engine.Rendering;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;

namespace Desktop.Rendering;

/// <summary>Draws an engine draw list, in its order, into the current target (the canvas).</summary>
public sealed class DrawListRenderer : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly FlashShader _flash = new();
    private readonly FontLibrary _fonts;
    private readonly IGlyphCatalog _glyphs;
    /// <summary>
    /// Mirrors raylib's scissor state, null meaning no scissor; change it only through SetClip, or
    /// the equality check there skips a needed switch.
    /// </summary>
    private Rect? _clip;

    public DrawListRenderer(FontLibrary fonts, IGlyphCatalog glyphs)
    {
        _fonts = fonts;
        _glyphs = glyphs;
    }

    public int CachedTextureCount => _textures.Count;

    public void Render(DrawList drawList)
    {
        var commands = drawList.Commands;
        PrepareGlyphs(commands);
        Raylib.ClearBackground(ToRaylib(drawList.ClearColor));
        // Mirrored sprites turn their quads around; nothing here has a back to hide.
        Rlgl.DisableBackfaceCulling();
        foreach (ref readonly var command in commands) Draw(command);
        _flash.Use(0f);
        SetClip(null);
        Rlgl.DrawRenderBatchActive();
        // Must follow the flush, because it may unload textures and batched geometry refers to
        // them by id.
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _textures.Dispose();
        _flash.Dispose();
    }

    private void PrepareGlyphs(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var command in commands)
        {
            if (command.Kind == DrawKind.Text && command.Text is { } text) _glyphs.Add(text);
        }
    }

    private void Draw(in DrawCommand command)
    {
        SetClip(command.Clip);
        if (command.Kind == DrawKind.Text)
        {
            _flash.Use(0f);
            DrawText(command);
            return;
        }
        if (command.Image is null || command.RadialFill <= 0f || command.Tint.A == 0) return;
        var texture = _textures.Get(command.Image);
        _flash.Use(command.Flash);
        if (command.RadialFill >= 1f) SpriteGeometry.Quad(texture, command);
        else SpriteGeometry.RadialFill(texture, command);
    }

    private void DrawText(in DrawCommand command)
    {
        if (string.IsNullOrEmpty(command.Text) || command.Tint.A == 0) return;
        var transform = command.Transform;
        var axis = new Vector2(transform.M11, transform.M12);
        // Only the x axis sets size and angle: FontSize 36 with axis (0, 2) draws at 72, turned 90
        // degrees.
        var size = command.FontSize * axis.Length();
        if (size <= 0f) return;
        var rotationDegrees = MathF.Atan2(axis.Y, axis.X) * 180f / MathF.PI;
        Raylib.DrawTextPro(_fonts.For(size), command.Text, transform.Translation, Vector2.Zero, rotationDegrees,
            size, _fonts.SpacingFor(size), ToRaylib(command.Tint));
    }

    private void SetClip(Rect? clip)
    {
        if (clip == _clip) return;
        if (_clip is not null) Raylib.EndScissorMode();
        _clip = clip;
        if (clip is not { } area) return;
        // Rounds outwards so partly covered pixels stay visible: X 10.4 to XMax 20.2 gives x 10,
        // width 11.
        var x = (int)MathF.Floor(area.X);
        var y = (int)MathF.Floor(area.Y);
        Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(area.XMax) - x, (int)MathF.Ceiling(area.YMax) - y);
    }

    private static Raylib_cs.Color ToRaylib(EngineColor color) => new(color.R, color.G, color.B, color.A);
}
