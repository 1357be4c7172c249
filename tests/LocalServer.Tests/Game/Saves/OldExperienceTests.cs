/*
 * Checks that posting to legacy/exp_to_float.php folds the float text in exp into the decimal text
 * in exp_string: the reply and the stored member must agree on the result, and exp must read "0"
 * afterwards.
 */
using LocalServer.Game;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game.Saves;

public sealed class OldExperienceTests : IDisposable
{
    private const string Device = "old-device";
    private readonly PipelineFixture _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// 1.5E+07 is 15000000, above the stored 300, so it replaces it; 250.75 is below 300 and the
    /// unreadable text gives no number, so 300 stays.
    /// </summary>
    [Theory]
    [InlineData("1.5E+07", "300", "15000000")]
    [InlineData("250.75", "300", "300")]
    [InlineData("not a number", "300", "300")]
    public async Task The_old_float_becomes_the_decimal_text_once_and_is_cleared(string oldExp, string exp, string expected)
    {
        var token = await _server.SignInAsync(Device);
        await _server.WriteAsync(Device, new Dictionary<string, object> { ["exp"] = oldExp, ["exp_string"] = exp });
        var endpoint = GameEndpoints.Create(_server.Options).Single(endpoint => endpoint.Path == "legacy/exp_to_float.php");

        var reply = await _server.PostAsync(endpoint, _server.MemberForm(Device, token, 10).Signed(PipelineFixture.Salt));

        Assert.Equal(expected, reply.GetProperty("REMAIN_EXP").GetString());
        var member = await _server.FindAsync(Device);
        Assert.Equal(expected, member!.GetText("exp_string"));
        Assert.Equal("0", member.GetText("exp"));
    }
}
