using Engine.Rendering;

namespace Game.Battle.Effects;

/// <summary>
/// The white and the red glyph list of the damage numbers (red for critical hits): entries 0 to 9 are the digits,
/// the letter unit glyphs start at entry 10, the language's own unit glyphs at <see cref="FirstUnit"/>.
/// </summary>
public sealed class NumberGlyphs(IReadOnlyList<Sprite> white, IReadOnlyList<Sprite> red, int firstUnit)
{
    public const int LetterUnits = 10;

    /// <summary>The registry's white and red sets, each joined in order: digits, letter units, the language's units.</summary>
    public static NumberGlyphs Of(ResourceManager registry, int firstUnit) => new(
        [.. registry.whiteNumberSprites1, .. registry.whiteNumberSprites2, .. registry.whiteNumberSprites3],
        [.. registry.redNumberSprites1, .. registry.redNumberSprites2, .. registry.redNumberSprites3],
        firstUnit);

    /// <summary>The entry of the language's first unit glyph.</summary>
    public int FirstUnit => firstUnit;

    /// <summary>Entry <paramref name="index"/> of the white or red list, held at the last entry beyond it.</summary>
    public Sprite Glyph(int index, bool isCri)
    {
        var list = isCri ? red : white;
        return list[Math.Min(index, list.Count - 1)];
    }
}
