/*
 * Checks that each ranking endpoint accepts its recorded golden form and refuses any of three
 * deviations as malformed. The golden bodies supply the path and the endpoint's own fields, while
 * the fixture supplies the common fields and the checksum. A separate test ties the served ranking
 * paths to the golden table, so the theories cover each of them.
 */
using LocalServer.Game;
using LocalServer.Protocol;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game.Ranking;

/// <summary>The ranking endpoints admit exactly the form the ranking pages post: the common fields and the checksum, no token.</summary>
public sealed class RankingFieldContractTests : IDisposable
{
    private const string Device = "ranking-device";
    private readonly PipelineFixture _server = new();

    /// <summary>
    /// Token adds a member token, OwnField adds a field the form does not have, and NoRequestCount
    /// leaves the count out.
    /// </summary>
    public enum Fault
    {
        Token,
        OwnField,
        NoRequestCount,
    }

    public void Dispose() => _server.Dispose();

    public static TheoryData<GoldenBody> Bodies() => [.. GoldenBodies.Load(GoldenBodies.RankingTable)];

    /// <summary>
    /// Pairs each golden body with each fault, so one body gives three cases.
    /// </summary>
    public static TheoryData<GoldenBody, Fault> Faults()
    {
        var data = new TheoryData<GoldenBody, Fault>();
        foreach (var body in GoldenBodies.Load(GoldenBodies.RankingTable))
        {
            foreach (var fault in Enum.GetValues<Fault>())
            {
                data.Add(body, fault);
            }
        }
        return data;
    }

    private IGameEndpoint Endpoint(string path) => GameEndpoints.Create(_server.Options).Single(endpoint => endpoint.Path == path);

    [Fact]
    public void Every_ranking_path_has_a_golden_body()
    {
        var served = GameEndpoints.Create(_server.Options).Select(endpoint => endpoint.Path).Where(path => path.StartsWith("rank/", StringComparison.Ordinal));
        // Both sides are sorted because order does not matter here; a path missing from either
        // side, or listed twice on one, fails.
        Assert.Equal(served.Order(), GoldenBodies.Load(GoldenBodies.RankingTable).Select(body => body.Path).Order());
    }

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task The_golden_body_is_answered(GoldenBody body)
    {
        // The device has not signed in, yet the answer must be a success.
        var reply = await _server.PostAsync(Endpoint(body.Path), WithOwnFields(_server.Form(Device, 5), body).Signed(PipelineFixture.Salt));

        Assert.Equal(ResultCodes.Success, PlayerSession.Code(reply));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task Any_other_form_is_malformed(GoldenBody body, Fault fault)
    {
        var token = await _server.SignInAsync(Device);
        var form = fault switch
        {
            Fault.Token => _server.MemberForm(Device, token, 5),
            Fault.OwnField => _server.Form(Device, 5).Add("page", "1"),
            _ => _server.Form(Device),
        };

        // Signing comes last, so the checksum covers the faulty fields and the refusal is about
        // the form, not about a bad checksum.
        var reply = await _server.PostAsync(Endpoint(body.Path), WithOwnFields(form, body).Signed(PipelineFixture.Salt));

        Assert.Equal(ResultCodes.Malformed, PlayerSession.Code(reply));
    }

    /// <summary>
    /// Adds the fields to the form it is given and returns that same form, so the caller can go on
    /// to sign it.
    /// </summary>
    private static ClientForm WithOwnFields(ClientForm form, GoldenBody body)
    {
        foreach (var (name, value) in body.Fields)
        {
            form.Add(name, value);
        }
        return form;
    }
}
