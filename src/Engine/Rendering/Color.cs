/*
 * Holds a colour as four bytes and derives new ones by tinting, blending or changing alpha,
 * leaving the source value untouched. Parsing tries the name table first, then hex digits, which
 * it packs into one RRGGBBAA number and splits into channels. Float inputs are clamped to 0..1
 * before rounding, so a channel cannot wrap.
 */
using System.Globalization;

namespace Engine.Rendering;

/// <summary>An 8-bit RGBA colour, not premultiplied.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Must stay below White, Black and Clear: static fields initialise in textual order, and this
    /// table copies their values.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = White, ["black"] = Black, ["clear"] = Clear,
        ["red"] = new(255, 0, 0), ["green"] = new(0, 255, 0), ["blue"] = new(0, 0, 255),
        ["yellow"] = new(255, 235, 4), ["cyan"] = new(0, 255, 255), ["magenta"] = new(255, 0, 255),
        ["grey"] = new(128, 128, 128), ["gray"] = new(128, 128, 128), ["orange"] = new(255, 165, 0),
    };

    public float Alpha => A / 255f;

    public Color WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    /// <summary>
    /// Integer division drops the fraction: 128 with 128 gives 64, while 255 leaves the other
    /// channel unchanged.
    /// </summary>
    public Color Multiply(Color other) =>
        new((byte)(R * other.R / 255), (byte)(G * other.G / 255), (byte)(B * other.B / 255), (byte)(A * other.A / 255));

    public static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(Mix(from.R, to.R, t), Mix(from.G, to.G, t), Mix(from.B, to.B, t), Mix(from.A, to.A, t));
    }

    /// <summary>Reads "#RGB", "#RRGGBB", "#RRGGBBAA" or a colour name.</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        // A failed parse still hands back white.
        color = White;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        if (Named.TryGetValue(text, out var named))
        {
            color = named;
            return true;
        }
        if (text[0] != '#') return false;
        var hex = text[1..];
        // Doubles each digit, so F80 becomes FF8800.
        if (hex.Length == 3) hex = string.Concat(hex.Select(c => new string(c, 2)));
        if (hex.Length != 6 && hex.Length != 8) return false;
        // Digits only: the usual hex style would also take white space after the '#'.
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)) return false;
        // Six digits carry no alpha, so FF8800 becomes FF8800FF, fully opaque.
        if (hex.Length == 6) value = (value << 8) | 0xFF;
        color = new((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    private static byte ToByte(float unit) => (byte)Math.Round(Math.Clamp(unit, 0f, 1f) * 255f);

    private static byte Mix(byte from, byte to, float t) => (byte)Math.Round(from + (to - from) * t);
}
