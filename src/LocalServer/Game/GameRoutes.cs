/*
 * Connects URLs to the code that answers them: posts go through the pipeline and come back as
 * JSON, while the clock and the two fixed pages are served directly, without form checks or a
 * transaction.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace LocalServer.Game;

/// <summary>Maps the game server under "/ver21/": one POST route per endpoint, the server-time GET and the share page.</summary>
public static class GameRoutes
{
    public const string Prefix = "/ver21/";

    public static void Map(IEndpointRouteBuilder routes, GameRequestPipeline pipeline, IEnumerable<IGameEndpoint> endpoints, TimeProvider clock)
    {
        foreach (var endpoint in endpoints)
        {
            // Each handler captures its own endpoint, as the loop variable is new per pass.
            routes.MapPost(Prefix + endpoint.Path, async (HttpContext context) =>
            {
                var reply = await pipeline.HandleAsync(endpoint, context.Request.Body, context.Request.ContentLength, context.RequestAborted);
                // Refusals also leave with HTTP status 200; the outcome is only in the JSON result
                // code.
                return Results.Text(reply.ToJson(), "application/json; charset=utf-8");
            });
        }
        // The lambda reads the clock on each request, not at mapping time.
        routes.MapGet(Prefix + "time/current.php", () => Results.Text(ServerClockText.Now(clock), "text/plain; charset=utf-8"));
        routes.MapGet(Prefix + SharePage.Path, () => Results.Content(SharePage.Html, "text/html; charset=utf-8"));
        routes.MapGet(Prefix + ForumPage.Path, () => Results.Content(ForumPage.Html, "text/html; charset=utf-8"));
    }
}
