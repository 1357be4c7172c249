/*
 * Feeds raw bytes to FormDecoder and checks the decoded fields, their order, and the result code
 * carried by FormRejectedException when a form is refused.
 */
using System.Text;
using LocalServer.Protocol;

namespace LocalServer.Tests.Protocol;

public sealed class FormDecoderTests
{
    /// <summary>
    /// Limits small enough for short literals to pass them.
    /// </summary>
    private static readonly RequestLimits Small = new() { MaxBodyBytes = 200, MaxFieldCount = 4, MaxNameLength = 8, MaxValueLength = 10 };

    [Fact]
    public void Fields_keep_their_order_and_decode_once()
    {
        // Here x%2541 must give x%41; a second decoding would turn it into xA.
        var body = "z=a+b&a=%EA%B0%80%20c&DEVICE_ID=x%2541&empty=&list=1%092%0A3";

        var form = new FormDecoder(new RequestLimits()).Decode(Encoding.ASCII.GetBytes(body));

        Assert.Equal(["z", "a", "DEVICE_ID", "empty", "list"], form.Fields.Select(field => field.Name));
        Assert.Equal("a b", form.Find("z"));
        Assert.Equal("가 c", form.Find("a"));
        Assert.Equal("x%41", form.Find("DEVICE_ID"));
        Assert.Equal("", form.Find("empty"));
        Assert.Equal("1\t2\n3", form.Find("list"));
    }

    /// <summary>
    /// Each body breaks one rule: five fields against four, a value of 11 characters against 10, a
    /// name of 11 against 8, a repeated name, and an empty name. Breaking a limit gives TooLarge, a
    /// bad shape Malformed.
    /// </summary>
    [Theory]
    [InlineData("a=1&b=2&c=3&d=4&e=5", ResultCodes.TooLarge)]
    [InlineData("name=12345678901", ResultCodes.TooLarge)]
    [InlineData("toolongname=1", ResultCodes.TooLarge)]
    [InlineData("a=1&a=2", ResultCodes.Malformed)]
    [InlineData("=1", ResultCodes.Malformed)]
    public void Forms_beyond_the_limits_are_refused(string body, int code)
    {
        var refusal = Assert.Throws<FormRejectedException>(() => new FormDecoder(Small).Decode(Encoding.ASCII.GetBytes(body)));

        Assert.Equal(code, refusal.ResultCode);
    }

    [Fact]
    public void A_body_over_the_limit_is_refused_before_decoding()
    {
        // One byte over the limit of 200.
        var refusal = Assert.Throws<FormRejectedException>(() => new FormDecoder(Small).Decode(new byte[201]));

        Assert.Equal(ResultCodes.TooLarge, refusal.ResultCode);
    }
}
