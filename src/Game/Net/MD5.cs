using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Game.Net;

/// <summary>The request checksum's digest: MD5 of the UTF-8 bytes, as 32 lowercase hexadecimal digits.</summary>
[SuppressMessage("Security", "CA5351", Justification = "The protocol's checksum is MD5; the server computes the same digest.")]
public static class MD5
{
    public static string Get(string strToEncrypt)
    {
        byte[] digest = System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt));
        return Convert.ToHexStringLower(digest);
    }
}
