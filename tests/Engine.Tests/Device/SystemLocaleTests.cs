/*
 * Checks how a culture is picked from LANGUAGE, LC_ALL and LANG, in that order. Values that are
 * unset, empty, C, POSIX or an unknown language are passed over, and encoding or modifier suffixes
 * are cut off: de_DE.UTF-8@euro gives de-DE.
 */
using Engine.Device;

namespace Engine.Tests.Device;

public sealed class SystemLocaleTests
{
    [Theory]
    [InlineData(null, null, "ko_KR.UTF-8", "ko-KR")]
    [InlineData("zh_TW:zh", null, "en_US.UTF-8", "zh-TW")]
    [InlineData(null, "C", "ja_JP.UTF-8", "ja-JP")]
    [InlineData("", "POSIX", "de_DE.UTF-8@euro", "de-DE")]
    [InlineData(null, "xx_YY", "zh_CN.GB18030", "zh-CN")]
    public void The_first_variable_naming_a_language_wins(string? language, string? lcAll, string? lang, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = lcAll, ["LANG"] = lang };

        var culture = SystemLocale.FromEnvironment(name => environment.GetValueOrDefault(name));

        Assert.Equal(expected, culture.Name);
    }
}
