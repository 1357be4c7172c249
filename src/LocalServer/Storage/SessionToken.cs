using System.Security.Cryptography;
using System.Text;

namespace LocalServer.Storage;

/// <summary>Login tokens: random, handed to the client once, and kept only as a hash.</summary>
public static class SessionToken
{
    public static string Create() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));

    public static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
