/*
 * Create derives a hash under a fresh random salt and returns both as Base64; Matches derives
 * again from the stored salt and compares the bytes.
 */
using System.Security.Cryptography;
using System.Text;

namespace LocalServer.Storage.Migration;

/// <summary>Passwords kept only as PBKDF2-SHA256 with a salt of their own; checked in constant time.</summary>
public static class PasswordHash
{
    /// <summary>
    /// The count is not part of what Create returns, so changing it makes hashes already stored
    /// fail to match.
    /// </summary>
    public const int Iterations = 210_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    public static (string Hash, string Salt) Create(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return (Convert.ToBase64String(Derive(password, salt)), Convert.ToBase64String(salt));
    }

    public static bool Matches(string password, string hash, string salt) =>
        CryptographicOperations.FixedTimeEquals(Derive(password, Convert.FromBase64String(salt)), Convert.FromBase64String(hash));

    private static byte[] Derive(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA256, HashBytes);
}
