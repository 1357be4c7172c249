using Engine.Rendering;
using Game.Art.Boxes;
using Game.Art.Glyphs;

namespace Game.Art;

/// <summary>Which painter makes each named set. Sets made of other sets take them through <c>get</c>, so they share pixels.</summary>
public static class SpriteSetCatalog
{
    public static IEnumerable<(string Name, Func<Sprite[]> Paint)> Recipes(Func<string, IReadOnlyList<Sprite>> get)
    {
        foreach (var style in BoxStyles.All) yield return (style.SetName, () => BoxPainter.Paint(style));
        yield return (SpriteSetNames.fragments, FragmentPainter.Paint);

        yield return (SpriteSetNames.number1Sprites, () => GlyphPainter.Paint(SpriteSetNames.number1Sprites, PixelFont.Digits, GlyphStyle.White));
        yield return (SpriteSetNames.number2Sprites, () => GlyphPainter.Paint(SpriteSetNames.number2Sprites, PixelFont.Digits, GlyphStyle.Gold));
        foreach (var (colour, style) in new[] { ("white", GlyphStyle.White), ("red", GlyphStyle.Red) })
        {
            var parts = new[] { PixelFont.Digits, PixelFont.Letters, HangulUnitGlyphs.Units };
            var partNames = new string[parts.Length];
            for (var i = 0; i < parts.Length; i++)
            {
                var name = $"{colour}NumberSprites{i + 1}";
                var glyphs = parts[i];
                partNames[i] = name;
                yield return (name, () => GlyphPainter.Paint(name, glyphs, style));
            }
            yield return ($"{colour}NumberSprites", () => partNames.SelectMany(get).ToArray());
        }
    }
}
