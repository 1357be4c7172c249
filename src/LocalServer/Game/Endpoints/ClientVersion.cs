/*
 * Turns dotted text into an array of numbers through TryParse or the throwing Parse, which IsBelow
 * then walks from the left.
 */
using System.Globalization;

namespace LocalServer.Game.Endpoints;

/// <summary>A dotted version text compared part by part as numbers; missing parts count as 0.</summary>
public sealed class ClientVersion
{
    private readonly int[] _parts;

    private ClientVersion(int[] parts) => _parts = parts;

    public static bool TryParse(string text, out ClientVersion version)
    {
        var parts = text.Split('.');
        var numbers = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            // NumberStyles.None takes digits only, so an empty part ("1..2"), a sign, a space or a
            // number past int.MaxValue fails the whole text.
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
            {
                version = new ClientVersion([]);
                return false;
            }
        }
        version = new ClientVersion(numbers);
        return true;
    }

    public static ClientVersion Parse(string text) =>
        TryParse(text, out var version) ? version : throw new FormatException($"'{text}' is not a version");

    public bool IsBelow(ClientVersion other)
    {
        for (var i = 0; i < Math.Max(_parts.Length, other._parts.Length); i++)
        {
            // The first differing part decides: 1.9 is below 1.10 as 9 < 10, and 1.2 is below
            // 1.2.1 as 0 < 1.
            var order = Part(_parts, i).CompareTo(Part(other._parts, i));
            if (order != 0)
            {
                return order < 0;
            }
        }
        // Equal versions, such as 1.2 and 1.2.0, are not below each other.
        return false;
    }

    private static int Part(int[] parts, int index) => index < parts.Length ? parts[index] : 0;
}
