/*
 * Pins the literal values of Const and the text that its address builders and DisplayNumbers
 * produce. The expected strings are written out by hand, so renaming a constant or tidying its
 * spelling cannot change what is sent or stored without a failure here.
 */
using Game.Core;

namespace Game.Tests.Core;

public class ConstTests
{
    /// <summary>
    /// The odd spellings, such as TUITORIAL_MAIN_, are the expected values and must stay as they
    /// are.
    /// </summary>
    [Theory]
    [InlineData(Const.REMAIN_TROLLTOKEN, "REMAIN_MASKTOKEN")]
    [InlineData(Const.OBTAIN_RUNE, "obtain_rune_data")]
    [InlineData(Const.OBTAIN_PET, "PET_DATA")]
    [InlineData(Const.SKILL_REINFORCE_DATA, "SKILL_RATING_DATA")]
    [InlineData(Const.BUY_MONEY, "MONEY")]
    [InlineData(Const.MIGRATION_KEY, "password")]
    [InlineData(Const.TUTORIAL_MAIN_HELP, "TUITORIAL_MAIN_")]
    [InlineData(Const.TUTORIAL_MENU_HELP, "TUITORIAL_MENU_HELP")]
    [InlineData(Const.URL_CHANGE_OWNER, "clan/master.migration.php")]
    [InlineData(Const.URL_BILLING_BUY, "billing/buy.inapp.php")]
    public void Wire_names_that_differ_from_their_constant(string value, string expected)
    {
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// The base is put in front unchanged, so it must bring its own closing slash; an empty base
    /// gives a relative address. The language goes in by its enum name.
    /// </summary>
    [Theory]
    [InlineData("", ClientLanguage.Korean, "link/cafe.php?clientLanguage=Korean")]
    [InlineData("http://lb.example:8080/ver21/", ClientLanguage.ChineseTraditional, "http://lb.example:8080/ver21/link/cafe.php?clientLanguage=ChineseTraditional")]
    public void Cafe_address(string urlBase, ClientLanguage language, string expected)
    {
        Assert.Equal(expected, Const.CafeURL(urlBase, language));
    }

    /// <summary>
    /// Both builders keep a port given with the host, but they add different version folders: ver21
    /// for the server and ver23 for the data.
    /// </summary>
    [Theory]
    [InlineData(false, "http://10.0.0.2/ver21/", "http://cdn.local:5000/ver23/")]
    [InlineData(true, "https://10.0.0.2/ver21/", "https://cdn.local:5000/ver23/")]
    public void Addresses_from_hosts_take_the_scheme_the_settings_ask_for(bool https, string server, string data)
    {
        Assert.Equal(server, Const.ServerBaseUrl("10.0.0.2", https));
        Assert.Equal(data, Const.URL_DATA_BASE_VERSION("cdn.local:5000", https));
    }

    [Fact]
    public void Display_numbers_use_comma_groups_and_a_tight_percent_sign()
    {
        Assert.Equal("1,234,567", DisplayNumbers.N0(1_234_567));
        Assert.Equal("50%", DisplayNumbers.P0(0.5));
        // P1 multiplies by 100 and keeps one decimal, so -0.125 becomes -12.5%, with no space
        // before the sign.
        Assert.Equal("-12.5%", DisplayNumbers.ToText(-0.125, "P1"));
    }
}
