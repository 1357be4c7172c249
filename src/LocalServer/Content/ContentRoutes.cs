using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace LocalServer.Content;

/// <summary>
/// The content server: files of the content folder under "/base/" (the server lists) and "/ver23/" (the static
/// data). Server lists name their load balancer as "{HOST}", which becomes this server's own address.
/// </summary>
public static class ContentRoutes
{
    public const string HostPlaceholder = "{HOST}";

    private static readonly string[] Folders = ["base", "ver23"];

    public static void Map(IEndpointRouteBuilder routes, string contentRoot, Func<string> ownHostAndPort)
    {
        var files = new ContentPath(contentRoot);
        foreach (var folder in Folders)
        {
            routes.MapGet($"/{folder}/{{**path}}", (HttpContext context) =>
            {
                // Decode what routing leaves encoded ("%2F") so the resolver sees every separator.
                var relative = Uri.UnescapeDataString(context.Request.Path.Value ?? "").TrimStart('/');
                var file = files.Resolve(relative);
                if (file is null)
                {
                    return Results.NotFound();
                }
                return folder == "base"
                    ? Results.Text(RenderServerList(file, ownHostAndPort()), "text/plain; charset=utf-8")
                    : Results.File(file, ContentType(file));
            });
        }
    }

    private static string RenderServerList(string file, string hostAndPort) =>
        File.ReadAllText(file, Encoding.UTF8).Replace(HostPlaceholder, hostAndPort, StringComparison.Ordinal);

    private static string ContentType(string file) =>
        file.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? "application/json; charset=utf-8" : "text/plain; charset=utf-8";
}
