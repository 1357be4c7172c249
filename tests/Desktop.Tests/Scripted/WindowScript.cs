using System.Diagnostics;

namespace Desktop.Tests.Scripted;

/// <summary>
/// Drives the program's window as a player does — the pointer, its button and the keys — and waits on what the
/// screen shows, never on a fixed time, so a slow machine only makes the run longer. Each screen waited for is kept
/// as a numbered PNG in <paramref name="shots"/>.
/// </summary>
public sealed class WindowScript(XConnection screen, DesktopProcess program, ShotFolder shots)
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;

    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan PollGap = TimeSpan.FromMilliseconds(100);

    // Held past a frame or two even when frames are slow: a press and release inside one frame is never seen.
    private static readonly TimeSpan HoldTime = TimeSpan.FromMilliseconds(200);

    // What has just appeared may still be fading or sliding in.
    private static readonly TimeSpan SettleTime = TimeSpan.FromMilliseconds(400);

    public XConnection Screen => screen;

    public async Task ClickAsync(int x, int y)
    {
        screen.MoveTo(x, y);
        await Task.Delay(HoldTime);
        screen.Button(down: true);
        await Task.Delay(HoldTime);
        screen.Button(down: false);
    }

    /// <summary>Presses and lets go of a key by its X name ("Escape", "Return", "Tab").</summary>
    public async Task TapAsync(string key)
    {
        screen.Key(key, down: true);
        await Task.Delay(HoldTime);
        screen.Key(key, down: false);
    }

    public bool Sees(Look look) => look.IsOn(screen.Read(look.X, look.Y, 1, 1));

    /// <summary>Makes each step's input in turn and waits for the screen it leads to.</summary>
    public async Task DoAsync(IEnumerable<Step> steps)
    {
        foreach (var step in steps)
        {
            await step.Input(this);
            await ShowsAsync(step.Name, step.Looks);
        }
    }

    /// <summary>Waits until every one of <paramref name="looks"/> shows at once, then keeps the screen as the shot <paramref name="name"/>.</summary>
    public Task ShowsAsync(string name, params Look[] looks) =>
        UntilAsync(name, frame => looks.All(look => look.IsOn(frame)), "every one of " + string.Join(", ", looks));

    /// <summary>Waits until the screen inside the rectangle differs from <paramref name="before"/>, then keeps the shot.</summary>
    public Task ChangesAsync(string name, ScreenFrame before) =>
        UntilAsync(name, frame => Differs(frame, before), $"a change in ({before.Left}, {before.Top}, {before.Width}, {before.Height})");

    /// <summary>Waits for the program to end by itself.</summary>
    public Task<DesktopProcess.Outcome> ExitAsync() => program.WaitForExitAsync(StepTimeout);

    private async Task UntilAsync(string name, Func<ScreenFrame, bool> shows, string what)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            if (program.HasExited) throw new InvalidOperationException($"The program ended while the run waited for {name}.");
            var frame = WholeScreen();
            if (shows(frame))
            {
                await Task.Delay(SettleTime);
                shots.Keep(name, WholeScreen());
                return;
            }
            if (waited.Elapsed > StepTimeout)
            {
                var path = shots.Keep(name + "-not-seen", frame);
                throw new TimeoutException($"Waited {StepTimeout} for {name} ({what}); the screen then is {path}.");
            }
            await Task.Delay(PollGap);
        }
    }

    private ScreenFrame WholeScreen() => screen.Read(0, 0, ScreenWidth, ScreenHeight);

    private static bool Differs(ScreenFrame frame, ScreenFrame before)
    {
        for (var y = before.Top; y < before.Top + before.Height; y++)
            for (var x = before.Left; x < before.Left + before.Width; x++)
                if (frame.RgbAt(x, y) != before.RgbAt(x, y)) return true;
        return false;
    }
}
