namespace Bench;

internal static class Program
{
    private static int Main(string[] args) => args is ["desktop"] ? Desktop.SpriteBench.Run() : 0;
}
