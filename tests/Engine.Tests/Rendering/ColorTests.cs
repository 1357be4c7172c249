/*
 * Pins which HTML colour texts Color.TryParseHtml reads and which it refuses, with one theory for
 * the accepted texts and one for the rest.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ColorTests
{
    /// <summary>
    /// Three digits are doubled one by one, so "#a1c" gives AA, 11, CC. With eight digits the last
    /// pair is alpha. Spaces around the whole text are ignored.
    /// </summary>
    public static TheoryData<string, Color> Readable => new()
    {
        { "#F00", new Color(255, 0, 0) },
        { "#a1c", new Color(0xAA, 0x11, 0xCC) },
        { "#1a2B3c", new Color(0x1A, 0x2B, 0x3C) },
        { "#11223344", new Color(0x11, 0x22, 0x33, 0x44) },
        { "#FFFFFF00", new Color(255, 255, 255, 0) },
        { "red", new Color(255, 0, 0) },
        { "RED", new Color(255, 0, 0) },
        { "Gray", new Color(128, 128, 128) },
        { "clear", Color.Clear },
        { " #00ff00 ", new Color(0, 255, 0) },
    };

    [Theory]
    [MemberData(nameof(Readable))]
    public void Html_colours_are_read_as_short_hex_long_hex_hex_with_alpha_or_a_name_in_any_case(string text, Color expected)
    {
        Assert.True(Color.TryParseHtml(text, out var color));
        Assert.Equal(expected, color);
    }

    /// <summary>
    /// Some rows have an accepted length but a bad character: "# 12345" has six characters after
    /// the sign and "#0x1234" too, so checking the length alone, or parsing leniently, would let
    /// them through.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("#")]
    [InlineData("#12")]
    [InlineData("#1234")]
    [InlineData("#12345")]
    [InlineData("#1234567")]
    [InlineData("#123456789")]
    [InlineData("#GGGGGG")]
    [InlineData("#12G")]
    [InlineData("ff0000")]
    [InlineData("purple")]
    [InlineData("redd")]
    [InlineData("# 12345")]
    [InlineData("#\t1234567")]
    [InlineData("# ab")]
    [InlineData("#0x1234")]
    [InlineData("##123456")]
    public void Malformed_colours_are_refused_and_leave_white(string? text)
    {
        Assert.False(Color.TryParseHtml(text, out var color));
        Assert.Equal(Color.White, color);
    }
}
