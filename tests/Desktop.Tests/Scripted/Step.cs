namespace Desktop.Tests.Scripted;

/// <summary>One input to the window and the screen it leads to, by the looks only that screen shows.</summary>
public sealed record Step(string Name, Func<WindowScript, Task> Input, Look[] Looks)
{
    public static Step Click(int x, int y, string name, params Look[] looks) => new(name, window => window.ClickAsync(x, y), looks);

    /// <summary>A key by its X name ("Escape", "Return", "Tab").</summary>
    public static Step Tap(string key, string name, params Look[] looks) => new(name, window => window.TapAsync(key), looks);
}
