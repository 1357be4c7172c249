using System.Security.Cryptography;

namespace LocalServer.Game.Endpoints.Migration;

/// <summary>Random transfer passwords from letters and digits that are hard to mistake for each other.</summary>
public static class OneTimePassword
{
    public const int Length = 10;
    private const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static string Create() => RandomNumberGenerator.GetString(Alphabet, Length);
}
