/*
 * Checks that the social endpoints accept their golden request bodies exactly as listed and answer
 * Malformed to anything else. Each body is matched by path to an endpoint built from the fixture's
 * options, tested against its field lists and posted through a player session. The other tests
 * then alter the order, the set of names or a single value.
 */
using LocalServer.Game;
using LocalServer.Game.Endpoints.Billing;
using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game.Social;

/// <summary>
/// The server's strict field lists of the clan, mail, billing and transfer endpoints against the golden bodies the
/// client's forms are checked against. Success needs a clan, a mail or a receipt, so an admitted body may be refused;
/// it must never be malformed.
/// </summary>
public sealed class SocialFieldContractTests : IDisposable
{
    /// <summary>
    /// Malformed is absent, so a body turned away for its shape fails the test, while one refused
    /// for lack of a clan, mail or receipt passes.
    /// </summary>
    private static readonly int[] Admitted =
        [ResultCodes.Success, ResultCodes.SuccessToo, ResultCodes.Refused, ResultCodes.TransferUnknown, ResultCodes.TransferPassword];

    private readonly PipelineFixture _server = new();

    public void Dispose() => _server.Dispose();

    public static TheoryData<GoldenBody> Bodies() => [.. GoldenBodies.Load(GoldenBodies.SocialTable)];

    /// <summary>
    /// Single throws when no strict endpoint, or more than one, has the path, so a missing or
    /// doubled registration fails here.
    /// </summary>
    private IOwnFieldsEndpoint Endpoint(string path) =>
        GameEndpoints.Create(_server.Options).OfType<IOwnFieldsEndpoint>().Single(endpoint => endpoint.Path == path);

    /// <summary>The billing path takes the receipt check and, refused, the package save; every other path one list.</summary>
    private IEnumerable<OwnFieldList> ListsOf(string path) => Endpoint(path) switch
    {
        BuyInAppEndpoint buy => [buy.Fields, buy.SaveFields],
        var endpoint => [endpoint.Fields],
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task The_golden_body_is_admitted(GoldenBody body)
    {
        // Exactly one list may match. For the billing path this also shows that its two lists do
        // not both admit the same body.
        Assert.Single(ListsOf(body.Path), list => list.Admits(body.Names));

        var player = await PlayerSession.StartAsync(_server, "golden");
        var reply = await player.PostAsync(Endpoint(body.Path), [.. body.Fields.Select(field => (field.Key, field.Value))]);

        Assert.Contains(PlayerSession.Code(reply), Admitted);
    }

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task Any_other_order_or_set_of_own_fields_is_malformed(GoldenBody body)
    {
        var fields = body.Fields.Select(field => (field.Key, field.Value)).ToList();
        // For fields a, b, c the variants are a, b, c, extra, then b, a, c, then a, b. A body with
        // fewer than two fields has nothing to swap and gets only the extra one.
        List<List<(string, string)>> variants = [[.. fields, ("extra", "1")]];
        if (fields.Count >= 2)
        {
            variants.Add([fields[1], fields[0], .. fields.Skip(2)]);
            variants.Add([.. fields.Take(fields.Count - 1)]);
        }
        var player = await PlayerSession.StartAsync(_server, "golden");
        foreach (var variant in variants)
        {
            Assert.Equal(ResultCodes.Malformed, PlayerSession.Code(await player.PostAsync(Endpoint(body.Path), [.. variant])));
        }
    }

    [Fact]
    public void Every_social_endpoint_is_strict()
    {
        var strict = GameEndpoints.Create(_server.Options).OfType<IOwnFieldsEndpoint>().Select(endpoint => endpoint.Path).ToHashSet();
        Assert.All(GoldenBodies.Load(GoldenBodies.SocialTable), body => Assert.Contains(body.Path, strict));
    }

    [Theory]
    [InlineData("clan/get.php", "prev_chat_id", "next")]
    [InlineData("clan/join.php", "is_invite", "yes")]
    [InlineData("mail/reward.php", "rewardExp", "1e9")]
    [InlineData("billing/buy.inapp.php", "MONEY", "five")]
    public async Task A_value_that_does_not_read_as_its_kind_is_malformed(string path, string name, string value)
    {
        // Filtering by field name matters where one path has several bodies, as billing does: the
        // one chosen must contain the field to spoil.
        var body = GoldenBodies.Load(GoldenBodies.SocialTable).Last(golden => golden.Path == path && golden.Names.Contains(name));
        var player = await PlayerSession.StartAsync(_server, "golden");

        // Names and order stay as in the golden body, so the altered value is the only possible
        // cause of the Malformed answer.
        var reply = await player.PostAsync(Endpoint(path), [.. body.Fields.Select(field => (field.Key, field.Key == name ? value : field.Value))]);

        Assert.Equal(ResultCodes.Malformed, PlayerSession.Code(reply));
    }
}
