namespace LocalServer.Game.Endpoints.Clan;

/// <summary>Checks names, messages and chat lines: trimmed, within length, without control characters.</summary>
public static class ClanText
{
    public static bool TryClean(string? text, int maxLength, bool allowEmpty, out string clean)
    {
        clean = (text ?? "").Trim();
        return (allowEmpty || clean.Length > 0) && clean.Length <= maxLength && !clean.Any(char.IsControl);
    }
}
