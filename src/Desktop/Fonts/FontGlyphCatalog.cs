using Engine.Rendering;

namespace Desktop.Fonts;

/// <summary>The font library's glyph set as the game sees it: a text with new characters drops the stale atlases.</summary>
public sealed class FontGlyphCatalog(FontLibrary fonts) : IGlyphCatalog
{
    public void Add(string text)
    {
        if (!fonts.Glyphs.Lacks(text)) return;
        fonts.Glyphs.Add(text);
        fonts.Refresh();
    }
}
