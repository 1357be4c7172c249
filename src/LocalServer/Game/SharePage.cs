namespace LocalServer.Game;

/// <summary>The page a share opens in the player's browser. The language in its address is not echoed into it.</summary>
public static class SharePage
{
    public const string Path = "link/share.php";

    public const string Html = """
        <!DOCTYPE html>
        <html lang="en"><head><meta charset="utf-8"><title>Fist Breaker</title></head>
        <body><h1>Fist Breaker</h1><p>Break boxes, doors and bosses with your fists. Come and play!</p></body></html>
        """;
}
