using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;

namespace Game.Net.Gateway;

/// <summary>
/// Seals texts for the platform gateway: Rijndael with 256-bit blocks and a 256-bit key (the SHA-256 of the pass
/// phrase) in CBC mode with zero padding, a fresh random IV, and an HMAC-SHA256 of the ciphertext with the same key.
/// A sealed text is Base64 of ciphertext, IV and HMAC in that order.
/// </summary>
public static class OrbCrypt
{
    public const int HMAC_SIZE = 32;
    private const int BlockSize = 32;

    public static string AESEncrypt256(string Input, string key, int ivSize)
    {
        var keyBytes = getSha256Hash(key);
        var iv = new byte[ivSize];
        setRandIV(iv);
        var cipherText = Run(forEncryption: true, keyBytes, iv, ZeroPadded(Encoding.UTF8.GetBytes(Input)));
        var hmac = GenerateNewHMAC(key, cipherText);
        return Convert.ToBase64String([.. cipherText, .. iv, .. hmac]);
    }

    /// <summary>The opened text, with the padding's NUL characters left on; "" when the HMAC does not match.</summary>
    public static string AESDecrypt256(string Input, string key, int ivSize)
    {
        var sealedBytes = Convert.FromBase64String(Input);
        var cipherLength = sealedBytes.Length - ivSize - HMAC_SIZE;
        if (cipherLength < 0 || cipherLength % BlockSize != 0)
            throw new FormatException($"a sealed text of {sealedBytes.Length} bytes has no whole cipher blocks");
        var cipherText = sealedBytes[..cipherLength];
        var iv = sealedBytes[cipherLength..(cipherLength + ivSize)];
        var hmac = sealedBytes[^HMAC_SIZE..];
        if (!checkHmac(hmac, GenerateNewHMAC(key, cipherText))) return "";
        return Encoding.UTF8.GetString(Run(forEncryption: false, getSha256Hash(key), iv, cipherText));
    }

    public static byte[] getSha256Hash(string pw) => SHA256.HashData(Encoding.UTF8.GetBytes(pw));

    public static void setRandIV(byte[] arrIV) => RandomNumberGenerator.Fill(arrIV);

    public static byte[] GenerateNewHMAC(string pw, byte[] challenge) => HMACSHA256.HashData(getSha256Hash(pw), challenge);

    /// <summary>Compared in constant time, so the time taken does not tell how many leading bytes matched.</summary>
    public static bool checkHmac(byte[] hmac, byte[] checkHmac) => CryptographicOperations.FixedTimeEquals(hmac, checkHmac);

    private static byte[] ZeroPadded(byte[] plain)
    {
        var padded = new byte[(plain.Length + BlockSize - 1) / BlockSize * BlockSize];
        plain.CopyTo(padded, 0);
        return padded;
    }

    private static byte[] Run(bool forEncryption, byte[] key, byte[] iv, byte[] input)
    {
        var cipher = new CbcBlockCipher(new RijndaelEngine(BlockSize * 8));
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), iv));
        var output = new byte[input.Length];
        for (var offset = 0; offset < input.Length; offset += BlockSize) cipher.ProcessBlock(input, offset, output, offset);
        return output;
    }
}
