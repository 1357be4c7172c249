/*
 * Checks the sealing of gateway texts: encryption with zero padding, a fresh iv per call and an
 * HMAC, joined and written as Base64. The bytes lie in the order cipher text, iv, HMAC, and
 * several tests rely on that order to pick or build them. Opening has two ways to fail: an HMAC
 * that does not match gives an empty string, while a wrong length throws a FormatException.
 */
using System.Text;
using Game.Net.Gateway;

namespace Game.Tests.Net.Gateway;

public class OrbCryptTests
{
    private const string Key = "PLOWSTAR";

    /// <summary>
    /// Opening does not strip the padding, so callers have to trim the NUL characters themselves.
    /// The cases cover multi-byte characters and an empty text, which stays at 0 bytes.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"name\":\"가나다\",\"score\":12345678901234567890}")]
    [InlineData("")]
    public void A_sealed_text_opens_to_itself_padded_with_nul_characters(string text)
    {
        var opened = OrbCrypt.AESDecrypt256(OrbCrypt.AESEncrypt256(text, Key, OrbZorviRest.ivSize), Key, OrbZorviRest.ivSize);

        Assert.Equal(text, opened.TrimEnd('\0'));
        Assert.Equal(0, Encoding.UTF8.GetByteCount(opened) % 32);
    }

    [Fact]
    public void One_character_seals_to_one_block_iv_and_hmac_with_a_new_iv_each_time()
    {
        var first = OrbCrypt.AESEncrypt256("1", Key, OrbZorviRest.ivSize);
        var second = OrbCrypt.AESEncrypt256("1", Key, OrbZorviRest.ivSize);

        // One cipher block of 32 bytes plus 64 for iv and HMAC makes 96, and Base64 turns every 3
        // bytes into 4 characters: 128.
        Assert.Equal(96, Convert.FromBase64String(first).Length);
        Assert.Equal(128, first.Length);
        Assert.NotEqual(first, second);
        Assert.Equal("1\0", OrbCrypt.AESDecrypt256(second, Key, OrbZorviRest.ivSize)[..2]);
    }

    /// <summary>
    /// The seven-character text fills one block, so 0 and 31 are the first and last cipher bytes
    /// and 95 is the last byte of the HMAC.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    [InlineData(95)]
    public void A_changed_ciphertext_or_hmac_byte_or_another_pass_phrase_opens_to_nothing(int flippedByte)
    {
        var sealedBytes = Convert.FromBase64String(OrbCrypt.AESEncrypt256("{\"a\":1}", Key, OrbZorviRest.ivSize));
        sealedBytes[flippedByte] ^= 0x01;

        Assert.Equal("", OrbCrypt.AESDecrypt256(Convert.ToBase64String(sealedBytes), Key, OrbZorviRest.ivSize));
        Assert.Equal("", OrbCrypt.AESDecrypt256(OrbCrypt.AESEncrypt256("{}", Key, OrbZorviRest.ivSize), "OTHERKEY", OrbZorviRest.ivSize));
    }

    [Fact]
    public void A_text_too_short_to_be_sealed_is_refused()
    {
        // The iv and HMAC alone take 64 bytes, so 63 cannot hold them.
        Assert.Throws<FormatException>(() => OrbCrypt.AESDecrypt256(Convert.ToBase64String(new byte[63]), Key, OrbZorviRest.ivSize));
    }

    /// <summary>
    /// Lengths go up to the next multiple of 32: 1 gives 32 and 33 gives 64, while 32 and 64 gain
    /// no extra block.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 32)]
    [InlineData(32, 32)]
    [InlineData(33, 64)]
    [InlineData(64, 64)]
    public void Zero_padding_fills_the_last_block_only_and_adds_none_to_whole_blocks(int length, int cipherBytes)
    {
        var sealedBytes = Convert.FromBase64String(OrbCrypt.AESEncrypt256(new string('a', length), Key, OrbZorviRest.ivSize));
        Assert.Equal(cipherBytes + OrbZorviRest.ivSize + OrbCrypt.HMAC_SIZE, sealedBytes.Length);
    }

    [Fact]
    public void A_sealed_text_with_a_partial_cipher_block_is_refused_even_with_a_matching_hmac()
    {
        var cipherText = new byte[33];
        // The HMAC is computed for these 33 bytes, so the check on it passes and the exception
        // must come from the incomplete block.
        var sealedBytes = (byte[])[.. cipherText, .. new byte[OrbZorviRest.ivSize], .. OrbCrypt.GenerateNewHMAC(Key, cipherText)];
        Assert.Throws<FormatException>(() => OrbCrypt.AESDecrypt256(Convert.ToBase64String(sealedBytes), Key, OrbZorviRest.ivSize));
    }
}
