/*
 * Pins the request checksum to known values and shows what breaks it. The test helper ClientForm
 * and the server's ChecksumVerifier compute it separately, so agreeing with each other and with
 * the fixed vectors guards against both drifting together. Body tests go through FormDecoder
 * first, because the checksum covers decoded names and values.
 */
using System.Text;
using LocalServer.Protocol;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Protocol;

public sealed class ChecksumTests
{
    private const string Salt = PipelineFixture.Salt;

    /// <summary>
    /// The first vector in its encoded form, with the same checksum: the plus sign and %3A must
    /// become a space and a colon before the sum is taken.
    /// </summary>
    private const string EnglishBody =
        "clientLanguage=English&server=3&DEVICE_ID=abc123&timestamp=2024-01-02+03%3A04%3A05.123456&UPDATE_COUNT=8&TOKEN=tok&deckIndex=2&checksum=7e8555ebd7ff403b39da145e70318a8e";

    /// <summary>
    /// Names and values alternate in one flat array, in signing order. The second vector has a
    /// Korean nickname, so it also fixes UTF-8 as the encoding of the summed text.
    /// </summary>
    public static TheoryData<string[], string> Vectors => new()
    {
        {
            ["clientLanguage", "English", "server", "3", "DEVICE_ID", "abc123", "timestamp", "2024-01-02 03:04:05.123456", "UPDATE_COUNT", "8", "TOKEN", "tok", "deckIndex", "2"],
            "7e8555ebd7ff403b39da145e70318a8e"
        },
        {
            ["clientLanguage", "Korean", "server", "1", "DEVICE_ID", "dev", "timestamp", "2024-01-02 03:04:05.000000", "UPDATE_COUNT", "1", "TOKEN", "t", "nickname", "가나다", "needCash", "100"],
            "2ef2e7a3daeb89475c3c8b33c2e80eeb"
        },
    };

    [Theory]
    [MemberData(nameof(Vectors))]
    public void Client_helper_and_server_agree_with_the_known_vectors(string[] namesAndValues, string expected)
    {
        // Chunk(2) rebuilds the pairs; an odd number of entries would fail on pair[1].
        var fields = namesAndValues.Chunk(2).Select(pair => new KeyValuePair<string, string>(pair[0], pair[1])).ToList();

        Assert.Equal(expected, ClientForm.Checksum(fields, Salt));
        Assert.Equal(expected, new ChecksumVerifier(Salt).Compute(fields.Select(field => new FormField(field.Key, field.Value))));
    }

    [Fact]
    public void The_known_body_verifies()
    {
        var form = new FormDecoder(new RequestLimits()).Decode(Encoding.ASCII.GetBytes(EnglishBody));

        Assert.True(new ChecksumVerifier(Salt).IsValid(form));
    }

    /// <summary>
    /// In order: a changed value, two fields swapped, the right sum in capitals, no checksum at
    /// all, and a checksum that is not the last field.
    /// </summary>
    [Theory]
    [InlineData("deckIndex=2", "deckIndex=3")]
    [InlineData("TOKEN=tok&deckIndex=2", "deckIndex=2&TOKEN=tok")]
    [InlineData("checksum=7e8555ebd7ff403b39da145e70318a8e", "checksum=7E8555EBD7FF403B39DA145E70318A8E")]
    [InlineData("&checksum=7e8555ebd7ff403b39da145e70318a8e", "")]
    [InlineData("deckIndex=2&checksum=7e8555ebd7ff403b39da145e70318a8e", "checksum=7e8555ebd7ff403b39da145e70318a8e&deckIndex=2")]
    public void Any_change_to_the_signed_fields_fails_the_check(string original, string replacement)
    {
        // If the text to replace were missing, the body would stay valid and the assertion would
        // fail, so a case that no longer matches EnglishBody cannot pass unnoticed.
        var body = EnglishBody.Replace(original, replacement, StringComparison.Ordinal);
        var form = new FormDecoder(new RequestLimits()).Decode(Encoding.ASCII.GetBytes(body));

        Assert.False(new ChecksumVerifier(Salt).IsValid(form));
    }

    [Fact]
    public void Another_salt_fails_the_check()
    {
        var form = new FormDecoder(new RequestLimits()).Decode(Encoding.ASCII.GetBytes(EnglishBody));

        Assert.False(new ChecksumVerifier(LocalServerOptions.DefaultChecksumSalt).IsValid(form));
    }
}
