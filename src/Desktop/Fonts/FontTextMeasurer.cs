using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Fonts;

/// <summary>Text size in canvas pixels with the font the renderer will draw it in; a text never handed in is added first.</summary>
public sealed class FontTextMeasurer(FontLibrary fonts, IGlyphCatalog glyphs) : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0, fontSize);
        glyphs.Add(text);
        return Raylib.MeasureTextEx(fonts.For(fontSize), text, fontSize, fonts.SpacingFor(fontSize));
    }
}
