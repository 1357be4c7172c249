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

    // An input with nothing to show for it this long is made again, at most this many times in all.
    private static readonly TimeSpan RepeatAfter = TimeSpan.FromSeconds(10);
    private const int MaxInputs = 3;

    // What has just appeared may still be fading or sliding in.
    private static readonly TimeSpan SettleTime = TimeSpan.FromMilliseconds(400);

    private readonly List<string> _repeated = [];

    public XConnection Screen => screen;

    /// <summary>The steps whose input had to be made again, for the run's output.</summary>
    public IReadOnlyList<string> Repeated => _repeated;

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
            await UntilAsync(step.Name, AllOn(step.Looks), Describe(step.Looks), () => step.Input(this));
    }

    /// <summary>Waits until every one of <paramref name="looks"/> shows at once, then keeps the screen as the shot <paramref name="name"/>.</summary>
    public Task ShowsAsync(string name, params Look[] looks) =>
        UntilAsync(name, AllOn(looks), Describe(looks), input: null);

    /// <summary>Makes the input, then waits until the screen inside the rectangle differs from how it was before.</summary>
    public Task ChangesAsync(string name, (int Left, int Top, int Width, int Height) region, Func<WindowScript, Task> input)
    {
        var before = screen.Read(region.Left, region.Top, region.Width, region.Height);
        return UntilAsync(name, frame => Differs(frame, before), $"a change in {region}", () => input(this));
    }

    /// <summary>Makes the input until the program ends by itself, and returns how it ended.</summary>
    public async Task<DesktopProcess.Outcome> QuitAsync(Func<WindowScript, Task> input)
    {
        for (var made = 0; made < MaxInputs && !program.HasExited; made++)
        {
            if (made > 0) _repeated.Add("quit");
            await input(this);
            var waited = Stopwatch.StartNew();
            while (!program.HasExited && waited.Elapsed < RepeatAfter) await Task.Delay(PollGap);
        }
        return await program.WaitForExitAsync(StepTimeout);
    }

    /// <summary>
    /// Polls the screen until it shows what is waited for. The input is made again when nothing came of it for a
    /// while: the window updates at once on a press it saw, so a press still unanswered then was lost in a long frame.
    /// </summary>
    private async Task UntilAsync(string name, Func<ScreenFrame, bool> shows, string what, Func<Task>? input)
    {
        var made = 0;
        var sinceInput = Stopwatch.StartNew();
        var waited = Stopwatch.StartNew();
        while (true)
        {
            if (input is not null && made < MaxInputs && (made == 0 || sinceInput.Elapsed > RepeatAfter))
            {
                if (made > 0) _repeated.Add(name);
                await input();
                made++;
                sinceInput.Restart();
            }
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
                throw new TimeoutException($"Waited {StepTimeout} for {name} ({what}) after {made} input(s); the screen then is {path}.");
            }
            await Task.Delay(PollGap);
        }
    }

    private static Func<ScreenFrame, bool> AllOn(Look[] looks) => frame => looks.All(look => look.IsOn(frame));

    private static string Describe(Look[] looks) => "every one of " + string.Join(", ", looks);

    private ScreenFrame WholeScreen() => screen.Read(0, 0, ScreenWidth, ScreenHeight);

    private static bool Differs(ScreenFrame frame, ScreenFrame before)
    {
        for (var y = before.Top; y < before.Top + before.Height; y++)
            for (var x = before.Left; x < before.Left + before.Width; x++)
                if (frame.RgbAt(x, y) != before.RgbAt(x, y)) return true;
        return false;
    }
}
