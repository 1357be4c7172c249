namespace Game.Battle.Effects;

/// <summary>One laid-out glyph of a damage number: its local x and either a digit (0–9) or a unit glyph index.</summary>
public readonly record struct GlyphSlot(float X, int Digit, int Unit)
{
    public bool IsUnit => Digit < 0;

    public static GlyphSlot ForDigit(float x, char c) => new(x, c - '0', -1);

    public static GlyphSlot ForUnit(float x, int unit) => new(x, -1, unit);
}
