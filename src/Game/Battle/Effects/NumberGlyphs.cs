using Engine.Rendering;

namespace Game.Battle.Effects;

/// <summary>The white and red digit sprites and the language's unit glyphs of the damage numbers.</summary>
public sealed class NumberGlyphs(Sprite[] whiteDigits, Sprite[] redDigits, Sprite[] whiteUnits, Sprite[] redUnits)
{
    public Sprite Digit(int digit, bool isCri) => (isCri ? redDigits : whiteDigits)[digit];

    /// <summary>Unit glyph k, held at the last glyph for numbers beyond the set.</summary>
    public Sprite Unit(int k, bool isCri)
    {
        var units = isCri ? redUnits : whiteUnits;
        return units[Math.Min(k, units.Length - 1)];
    }
}
