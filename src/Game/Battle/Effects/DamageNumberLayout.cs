namespace Game.Battle.Effects;

/// <summary>
/// Lays a decimal text out right to left with a unit glyph after every four digits; unit k stands for 10^(4(k+1)).
/// Up to 8 digits show in full; longer numbers show their highest one or two groups. Slot 0 is the rightmost.
/// </summary>
public static class DamageNumberLayout
{
    public const int ShortFormMaxLength = 8;

    /// <summary>Fills <paramref name="slots"/> from slot 0 and returns how many were used.</summary>
    public static int Fill(ReadOnlySpan<char> num, float spacing, Span<GlyphSlot> slots)
    {
        var length = num.Length;
        return length <= ShortFormMaxLength ? FillShort(num, spacing, slots) : FillLong(num, spacing, slots);
    }

    private static int FillShort(ReadOnlySpan<char> num, float spacing, Span<GlyphSlot> slots)
    {
        var length = num.Length;
        var j = length - 1;
        var i = 0;
        for (; j >= 0 && i < slots.Length; i++)
        {
            var x = (length - i) * spacing;
            slots[i] = i == 4 ? GlyphSlot.ForUnit(x, 0) : GlyphSlot.ForDigit(x, num[j--]);
        }
        return i;
    }

    private static int FillLong(ReadOnlySpan<char> num, float spacing, Span<GlyphSlot> slots)
    {
        var length = num.Length;
        var r = length % 4;
        var b = r + 3;
        var k = (length - r - 4) / 4 - 1;
        var j = b;
        var i = 0;
        for (; j >= 0 && i < slots.Length; i++)
        {
            var x = (b - i) * spacing;
            slots[i] = i switch
            {
                0 => GlyphSlot.ForUnit(x, k),
                5 => GlyphSlot.ForUnit(x, k + 1),
                _ => GlyphSlot.ForDigit(x, num[j--]),
            };
        }
        return i;
    }
}
