using Engine.Rendering;

namespace Game.Art.Glyphs;

/// <summary>Fill above, shade below the glyph's middle, and the outline around it.</summary>
public sealed record GlyphStyle(Color Fill, Color Shade, Color Outline)
{
    public static readonly GlyphStyle White = new(ArtPalette.White, new Color(200, 206, 220), ArtPalette.Ink);
    public static readonly GlyphStyle Red = new(new Color(255, 96, 80), ArtPalette.RedDark, ArtPalette.Ink);
    public static readonly GlyphStyle Gold = new(ArtPalette.Gold, ArtPalette.Orange, ArtPalette.Ink);
}
