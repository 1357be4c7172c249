/*
 * Checks DamageNumberLayout.Fill, which turns a string of decimal digits into placed glyph slots
 * and returns how many slots it used.
 */
using Game.Battle.Effects;

namespace Game.Tests.Battle;

public class DamageNumberLayoutTests
{
    // Glyphs from left to right: digits as themselves, unit glyph k as "gk".
    [Theory]
    [InlineData("0", "0")]
    [InlineData("9999", "9999")]
    [InlineData("10000", "1 g0 0000")]
    [InlineData("12345678", "1234 g0 5678")]
    [InlineData("123456789", "1 g1 2345 g0")]
    [InlineData("1234567890", "12 g1 3456 g0")]
    [InlineData("123456789012", "1234 g1")]
    [InlineData("1234567890123", "1 g2 2345 g1")]
    public void Units_every_four_digits_and_only_the_highest_groups_of_long_numbers(string num, string expected)
    {
        // Nine slots are needed by the longest case here, 12345678, with eight digits and one
        // unit.
        var slots = new GlyphSlot[9];
        var used = DamageNumberLayout.Fill(num, DamageNumber.Spacing, slots);
        // Sorting by X gives reading order, whatever order the slots were filled in.
        var glyphs = slots.Take(used).OrderBy(s => s.X).Select(s => s.IsUnit ? $" g{s.Unit} " : s.Digit.ToString());
        Assert.Equal(expected, string.Concat(glyphs).Trim().Replace("  ", " "));
    }

    [Fact]
    public void Glyphs_run_right_to_left_at_the_spacing()
    {
        var slots = new GlyphSlot[9];
        Assert.Equal(1, DamageNumberLayout.Fill("0", 0.3f, slots));
        Assert.Equal(0.3f, slots[0].X);
        DamageNumberLayout.Fill("123456789", 0.25f, slots);
        // The array is reused, so slot 0 must change from 0.3 to 1; seven glyphs then step down by
        // 0.25 to -0.5.
        Assert.Equal([1f, 0.75f, 0.5f, 0.25f, 0f, -0.25f, -0.5f], slots.Take(7).Select(s => s.X));
    }
}
