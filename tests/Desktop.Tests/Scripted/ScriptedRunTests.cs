using Xunit.Abstractions;

namespace Desktop.Tests.Scripted;

/// <summary>
/// The first half of a new player's way through the game in the real window, by pointer and keys only: the lobby,
/// the story map, a stage played from the keyboard to its clear, a box opened, the item worn, a skill learnt, a stat
/// point spent, the rune page, home and quit. Every screen it waits for is kept in the "scripted-run" folder beside the tests.
/// </summary>
public sealed class ScriptedRunTests(ITestOutputHelper output)
{
    // Each screen by a pixel only it paints that colour.
    private static readonly Look TitleStart = new(640, 600, 246, 198, 52);
    private static readonly Look TitleSky = new(100, 100, 57, 47, 102);
    private static readonly Look HomeMapCard = new(100, 400, 255, 236, 196);
    private static readonly Look ReadyBoxInSlot0 = new(30, 540, 246, 198, 52);
    private static readonly Look EmptySlot0 = new(118, 510, 150, 160, 178);
    private static readonly Look QuitPanel = new(640, 250, 255, 236, 196);
    private static readonly Look QuitYesFocused = new(408, 430, 246, 198, 52);
    private static readonly Look StoryHardUnlit = new(680, 135, 146, 128, 75);
    private static readonly Look StageMapColour = new(60, 148, 126, 200, 80);
    private static readonly Look ReadyCard = new(340, 300, 58, 58, 74);
    private static readonly Look ReadyStart = new(640, 445, 246, 198, 52);
    private static readonly Look PlayHelp = new(40, 120, 58, 58, 74);
    private static readonly Look OpenSky = new(340, 300, 188, 218, 209);
    private static readonly Look ClearBadge = new(345, 215, 246, 198, 52);
    private static readonly Look FailRetry = new(510, 400, 246, 198, 52);
    private static readonly Look SkillPromptCard = new(1000, 200, 58, 58, 74);
    private static readonly Look BoxPanel = new(800, 400, 255, 236, 196);
    private static readonly Look BoxResultFrame = new(520, 240, 228, 211, 178);
    private static readonly Look BoxResultNext = new(795, 620, 246, 198, 52);
    private static readonly Look ItemCountPlate = new(205, 212, 58, 58, 74);
    private static readonly Look ItemEquippedStrip = new(720, 298, 246, 198, 52);
    private static readonly Look SkillSlot0Empty = new(120, 215, 228, 211, 178);
    private static readonly Look SkillInfoPanel = new(700, 400, 255, 236, 196);
    private static readonly Look SkillReinforce = new(670, 450, 246, 198, 52);
    private static readonly Look SkillSlot0Learnt = new(70, 240, 177, 60, 57);
    private static readonly Look PointsPlate = new(420, 190, 58, 58, 74);
    private static readonly Look PointsTabLit = new(278, 126, 246, 198, 52);
    private static readonly Look PointsAllGone = new(760, 570, 60, 122, 74);
    private static readonly Look RuneMountSlot = new(1015, 250, 255, 90, 90);
    private static readonly Look BackFocused = new(8, 45, 246, 198, 52);

    private const int Tries = 3;

    [XvfbFact]
    public async Task A_new_player_plays_through_the_first_half_in_the_window_by_pointer_and_keys()
    {
        var home = Directory.CreateTempSubdirectory("fist-breaker-scripted-");
        var shots = new ShotFolder(Path.Combine(AppContext.BaseDirectory, "scripted-run"));
        try
        {
            using var display = await VirtualDisplay.StartAsync();
            using var screen = new XConnection(display.Name);
            var environment = new Dictionary<string, string?>
            {
                ["DISPLAY"] = display.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_DATA_HOME"] = Path.Combine(home.FullName, "data"),
                ["XDG_CONFIG_HOME"] = Path.Combine(home.FullName, "config"),
            };
            // The first start makes the member, with boxes in its slots, and quits from the lobby.
            await RunAsync(screen, shots, ["--box"], environment, FirstStartAsync);
            await RunAsync(screen, shots, [], environment, SecondStartAsync);
        }
        finally
        {
            home.Delete(recursive: true);
            output.WriteLine("Screens kept in " + shots.Path);
        }
    }

    // The story place, the first map's card and its first stage's page.
    private static readonly Step[] ToTheFirstStage =
    [
        Step.Click(640, 620, "lobby", HomeMapCard, ReadyBoxInSlot0),
        Step.Click(1036, 673, "story-map", StoryHardUnlit),
        Step.Click(213, 300, "stage-page", StageMapColour),
    ];

    // The ready box opened, its item worn, the skill the prompts lead to learnt, a stat point spent, the runes.
    private static readonly Step[] Growth =
    [
        Step.Click(118, 510, "box-panel", BoxPanel),
        Step.Click(660, 585, "box-result", BoxResultFrame, BoxResultNext),
        Step.Click(795, 633, "item-page", ItemCountPlate),
        Step.Click(740, 558, "item-equipped", ItemCountPlate, ItemEquippedStrip),
        Step.Click(1130, 294, "skill-page", SkillSlot0Empty),
        Step.Click(150, 484, "skill-info", SkillInfoPanel),
        Step.Click(390, 470, "skill-learnt", SkillInfoPanel, SkillReinforce),
        Step.Tap("Escape", "skill-page-learnt", SkillSlot0Learnt),
        Step.Click(219, 22, "points-page", PointsPlate, PointsTabLit),
        Step.Click(340, 572, "point-spent", PointsPlate, PointsAllGone),
        Step.Click(626, 126, "rune-page", RuneMountSlot),
    ];

    // Home and quit by the keys alone: the focus ring, Enter, the back key.
    private static readonly Step[] HomeAndQuit =
    [
        Step.Tap("Tab", "focus-on-back", BackFocused),
        Step.Tap("Return", "home", HomeMapCard, EmptySlot0),
        Step.Tap("Escape", "quit-question-again", QuitPanel),
        Step.Tap("Tab", "focus-on-yes", QuitPanel, QuitYesFocused),
    ];

    private static async Task FirstStartAsync(WindowScript window)
    {
        await window.ShowsAsync("lobby-first-visit", HomeMapCard, ReadyBoxInSlot0);
        await window.DoAsync([Step.Tap("Escape", "quit-question", QuitPanel)]);
        await ExitsByItselfAsync(window, window => window.ClickAsync(510, 428));
    }

    private static async Task SecondStartAsync(WindowScript window)
    {
        await window.ShowsAsync("title", TitleStart, TitleSky);
        await window.DoAsync(ToTheFirstStage);
        await PlayFirstStageAsync(window);

        await window.DoAsync([Step.Click(640, 548, "lobby-after-clear", HomeMapCard, SkillPromptCard)]);
        await window.ChangesAsync("skill-prompt-next", (1000, 140, 250, 100), window => window.ClickAsync(1130, 294));

        await window.DoAsync(Growth);
        await window.DoAsync(HomeAndQuit);
        await ExitsByItselfAsync(window, window => window.TapAsync("Return"));
    }

    private static async Task ExitsByItselfAsync(WindowScript window, Func<WindowScript, Task> input)
    {
        var outcome = await window.QuitAsync(input);
        Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}: {outcome.Errors}");
    }

    /// <summary>The first stage's ready card (with the play help), then play until the clear card; a failed try is retried.</summary>
    private static async Task PlayFirstStageAsync(WindowScript window)
    {
        var toReady = Step.Click(640, 578, "ready-1", ReadyCard, ReadyStart);
        for (var attempt = 1; attempt <= Tries; attempt++)
        {
            await window.DoAsync([toReady]);
            if (window.Sees(PlayHelp)) await window.ClickAsync(150, 294);
            await window.DoAsync([Step.Click(640, 458, $"playing-{attempt}", OpenSky)]);
            if (await new StageFighter(window).FightAsync(ClearBadge, FailRetry) == StageFighter.Result.Cleared)
            {
                await window.ShowsAsync("stage-clear", ClearBadge);
                return;
            }
            await window.ShowsAsync($"stage-failed-{attempt}", FailRetry);
            toReady = Step.Click(510, 408, $"ready-{attempt + 1}", ReadyCard, ReadyStart);
        }
        throw new InvalidOperationException($"The first stage was not cleared in {Tries} tries.");
    }

    private async Task RunAsync(
        XConnection screen, ShotFolder shots, string[] arguments, Dictionary<string, string?> environment, Func<WindowScript, Task> script)
    {
        using var program = DesktopProcess.Start(arguments, environment);
        var window = new WindowScript(screen, program, shots);
        try
        {
            await script(window);
        }
        catch (Exception failure) when (failure is not Xunit.Sdk.XunitException)
        {
            var outcome = await program.StopAsync();
            throw new InvalidOperationException($"{failure.Message}\nThe program wrote:\n{Tail(outcome.Output + outcome.Errors)}", failure);
        }
        finally
        {
            foreach (var step in window.Repeated) output.WriteLine("Input made again for " + step);
        }
    }

    private static string Tail(string text) => text.Length <= 4000 ? text : text[^4000..];
}
