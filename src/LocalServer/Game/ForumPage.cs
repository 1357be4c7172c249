namespace LocalServer.Game;

/// <summary>The players' forum the settings page opens in the browser. The language in its address is not echoed into it.</summary>
public static class ForumPage
{
    public const string Path = "link/cafe.php";

    public const string Html = """
        <!DOCTYPE html>
        <html lang="en"><head><meta charset="utf-8"><title>Fist Breaker forum</title></head>
        <body><h1>Fist Breaker forum</h1><p>News, tips and questions from the players. This local server keeps no posts.</p></body></html>
        """;
}
