using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Fonts;

/// <summary>Text size in canvas pixels with the font the renderer will draw it in.</summary>
public sealed class FontTextMeasurer(FontLibrary fonts) : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0, fontSize);
        if (fonts.Glyphs.Lacks(text))
        {
            fonts.Glyphs.Add(text);
            fonts.Refresh();
        }
        return Raylib.MeasureTextEx(fonts.For(fontSize), text, fontSize, fonts.SpacingFor(fontSize));
    }
}
