using System.Globalization;
using System.Text;

namespace Engine.Http;

/// <summary>
/// Form encoding of one name or value: ASCII letters, digits and "-_.*" stay, a space becomes '+', every other
/// character is written as its UTF-8 bytes in %XX with capital hexadecimal digits.
/// </summary>
public static class UrlEscape
{
    public static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        Span<byte> utf8 = stackalloc byte[4];
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.IsAscii && IsKept((char)rune.Value))
            {
                escaped.Append((char)rune.Value);
                continue;
            }
            if (rune.Value == ' ')
            {
                escaped.Append('+');
                continue;
            }
            var length = rune.EncodeToUtf8(utf8);
            foreach (var b in utf8[..length]) escaped.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
        }
        return escaped.ToString();
    }

    private static bool IsKept(char character) => char.IsAsciiLetterOrDigit(character) || character is '-' or '_' or '.' or '*';
}
