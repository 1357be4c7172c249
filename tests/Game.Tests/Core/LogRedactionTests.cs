/*
 * Checks that LogRedaction masks the values of secret keys, in form data and in JSON, along with
 * any known secret found in the line.
 */
using Game.Core;

namespace Game.Tests.Core;

public sealed class LogRedactionTests
{
    /// <summary>
    /// Keys match in either case but only as whole words: passwords and mytoken keep their values.
    /// In JSON the quotes and spacing stay, so the line keeps its shape.
    /// </summary>
    [Theory]
    [InlineData("TOKEN=abc123&MB_NO=4", "TOKEN=***&MB_NO=4")]
    [InlineData("mb_no=4&password=K7Q2XY", "mb_no=4&password=***")]
    [InlineData("""{"resultCode":200,"password":"K7Q2XY"}""", """{"resultCode":200,"password":"***"}""")]
    [InlineData("""{"token" : "t-1","mb_no":4}""", """{"token" : "***","mb_no":4}""")]
    [InlineData("DEVICE_ID=d1&checksum=ff00", "DEVICE_ID=***&checksum=***")]
    [InlineData("the known secret s3cr3t twice: s3cr3t", "the known secret *** twice: ***")]
    [InlineData("passwords=12 mytoken=3", "passwords=12 mytoken=3")]
    public void Secrets_and_the_values_of_secret_keys_are_masked_and_nothing_else(string line, string shown)
    {
        // Null and empty secrets must be skipped; string.Replace, for one, throws on an empty
        // search text.
        Assert.Equal(shown, LogRedaction.Redact(line, ["s3cr3t", null, ""]));
    }
}
