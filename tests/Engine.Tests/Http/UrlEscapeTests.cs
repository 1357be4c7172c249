/*
 * Checks form encoding: a space becomes a plus sign, reserved and non-ASCII characters become
 * percent-escaped UTF-8 bytes, and a form joins its fields in the order they were added.
 */
using Engine.Http;

namespace Engine.Tests.Http;

public sealed class UrlEscapeTests
{
    [Theory]
    [InlineData("abcXYZ019-_.*", "abcXYZ019-_.*")]
    [InlineData("a b", "a+b")]
    [InlineData("a+b&c=d/e?f%", "a%2Bb%26c%3Dd%2Fe%3Ff%25")]
    [InlineData("한글", "%ED%95%9C%EA%B8%80")]
    [InlineData("😀", "%F0%9F%98%80")]
    [InlineData("", "")]
    public void Escaping_follows_the_form_encoding(string text, string expected) =>
        Assert.Equal(expected, UrlEscape.Escape(text));

    [Fact]
    public void A_form_keeps_field_order_and_escapes_names_and_values()
    {
        var form = new FormBody();
        form.Add("clientLanguage", "English");
        // The value is escaped twice, here and by the form: a/b becomes a%2Fb, then a%252Fb.
        form.Add("DEVICE_ID", UrlEscape.Escape("a/b"));
        form.Add("checksum", "0f");

        Assert.Equal("clientLanguage=English&DEVICE_ID=a%252Fb&checksum=0f", form.ToString());
    }
}
