/*
 * Holds the server's strict endpoints, those that are IOwnFieldsEndpoint, to the shared golden
 * bodies. One test checks that the bodies cover each strict endpoint's fields; the other two post
 * each body, first as it stands and then altered. Both go through PostAsync, which signs in, funds
 * the member and adds the body's fields after the member fields in the order given, because order
 * is part of what is checked.
 */
using LocalServer.Game;
using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game.Saves;

/// <summary>The server's strict field lists against the shared golden bodies the client is checked against too.</summary>
public sealed class OwnFieldContractTests : IDisposable
{
    private const string Device = "golden-device";
    private readonly PipelineFixture _server = new();
    /// <summary>
    /// Goes up with each post, so the variants sent by one test carry 10, 11 and 12 rather than the
    /// same count.
    /// </summary>
    private int _updateCount = 10;

    public void Dispose() => _server.Dispose();

    public static TheoryData<GoldenBody> Bodies() => [.. GoldenBodies.All()];

    /// <summary>
    /// Keyed by path, so two strict endpoints on one path would throw here.
    /// </summary>
    private static Dictionary<string, IOwnFieldsEndpoint> Strict(LocalServerOptions options) =>
        GameEndpoints.Create(options).OfType<IOwnFieldsEndpoint>().ToDictionary(endpoint => endpoint.Path);

    [Fact]
    public void Every_strict_endpoint_has_golden_bodies_that_cover_each_of_its_fields()
    {
        var bodies = GoldenBodies.Everything().ToList();
        foreach (var endpoint in Strict(_server.Options).Values)
        {
            // The names from all bodies of a path are pooled, so a field may appear in just one of
            // them.
            var sent = bodies.Where(body => body.Path == endpoint.Path).SelectMany(body => body.Names).ToHashSet();
            Assert.True(bodies.Any(body => body.Path == endpoint.Path), $"no golden body for {endpoint.Path}");
            Assert.All(endpoint.Fields.Fields, field => Assert.Contains(field.Name, sent));
        }
        Assert.Equal(25, GoldenBodies.All().Select(body => body.Path).Distinct().Count());
        Assert.Equal(22, GoldenBodies.Load(GoldenBodies.SocialTable).Select(body => body.Path).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task The_golden_body_is_admitted_and_answered(GoldenBody body)
    {
        var endpoint = Strict(_server.Options)[body.Path];
        Assert.True(endpoint.Fields.Admits(body.Names));

        var reply = await PostAsync(endpoint, body.Fields);

        // The golden amounts are the wire's, not the server's prices: a priced body may be refused, never malformed.
        Assert.Contains(reply.GetProperty("resultCode").GetInt32(), new[] { ResultCodes.Success, ResultCodes.Refused });
    }

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task Any_other_order_or_set_of_own_fields_is_malformed(GoldenBody body)
    {
        var endpoint = Strict(_server.Options)[body.Path];
        var fields = body.Fields.ToList();
        // For fields a, b the variants are a, b, extra; then b, a; then a alone. A single-field
        // body has nothing to swap, so it gets the extra field only.
        List<List<KeyValuePair<string, string>>> variants = [[.. fields, new("extra", "1")]];
        if (fields.Count >= 2)
        {
            variants.Add([fields[1], fields[0], .. fields.Skip(2)]);
            variants.Add([.. fields.Take(fields.Count - 1)]);
        }
        foreach (var variant in variants)
        {
            var reply = await PostAsync(endpoint, variant);
            Assert.Equal(ResultCodes.Malformed, reply.GetProperty("resultCode").GetInt32());
        }
    }

    private async Task<System.Text.Json.JsonElement> PostAsync(IGameEndpoint endpoint, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var token = await _server.SignInAsync(Device);
        // Funds are written before each post, so what one post spends cannot affect the next.
        await _server.WriteAsync(Device, new Dictionary<string, object> { ["coin"] = "100000", ["cash"] = 1000, ["maskToken"] = 100 });
        var form = _server.MemberForm(Device, token, _updateCount++);
        foreach (var (name, value) in fields)
        {
            form.Add(name, value);
        }
        return await _server.PostAsync(endpoint, form.Signed(PipelineFixture.Salt));
    }
}
