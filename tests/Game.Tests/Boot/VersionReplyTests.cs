/*
 * Checks how VersionReply.Read turns the text of the version check into the outcome the title acts
 * on.
 */
using Game.Boot;

namespace Game.Tests.Boot;

public sealed class VersionReplyTests
{
    /// <summary>
    /// An empty text, a JSON array or a reply without serverState counts as a network error. A
    /// non-empty serverState means maintenance whatever the result code is. With an empty one the
    /// code must be 200, as number or string, and updateType then decides; a value it does not
    /// know, such as LATER, gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("", VersionCheckOutcome.NetworkError)]
    [InlineData("[1]", VersionCheckOutcome.NetworkError)]
    [InlineData("{\"resultCode\":200}", VersionCheckOutcome.NetworkError)]
    [InlineData("{\"serverState\":\"Down\",\"resultCode\":\"500\"}", VersionCheckOutcome.Maintenance)]
    [InlineData("{\"serverState\":\"\",\"resultCode\":500,\"error\":\"x\"}", VersionCheckOutcome.NetworkError)]
    [InlineData("{\"serverState\":\"\",\"resultCode\":200,\"updateType\":\"FORCE_UPDATE\"}", VersionCheckOutcome.ForceUpdate)]
    [InlineData("{\"serverState\":\"\",\"resultCode\":\"200\",\"updateType\":\"NEED_UPDATE\"}", VersionCheckOutcome.NeedUpdate)]
    [InlineData("{\"serverState\":\"\",\"resultCode\":200,\"updateType\":\"NONE_UPDATE\"}", VersionCheckOutcome.NoneUpdate)]
    [InlineData("{\"serverState\":\"\",\"resultCode\":200,\"updateType\":\"LATER\"}", VersionCheckOutcome.Unknown)]
    public void Reply_decides_what_the_title_does(string reply, VersionCheckOutcome expected)
    {
        var read = VersionReply.Read(reply);
        Assert.Equal(expected, read.Outcome);
        if (expected == VersionCheckOutcome.Maintenance) Assert.Equal("Down", read.ServerState);
    }
}
