/*
 * Pins down the command line by passing argument arrays to CommandLine.TryParse and checking
 * either the parsed options or the error text. Many options act only after the title screen, so
 * the tests also check that these switch AutoStart on by themselves. Refusals cover missing
 * values, values out of range and unknown names.
 */
using Game.Boot;

namespace Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Screenshot_and_sample_options_are_read()
    {
        Assert.True(CommandLine.TryParse(["--screenshot", "out/a.png", "--after", "1.5", "--sample"], out var parsed, out _));

        // Comparing the whole value also catches an option that sets something it was not asked
        // for.
        Assert.Equal(new CommandLine("out/a.png", 1.5, true), parsed);
    }

    [Fact]
    public void A_screenshot_can_wait_for_a_scene_reached_by_pressing_start()
    {
        // The options come in a different order than in the test above; the order must not matter.
        Assert.True(CommandLine.TryParse(["--auto-start", "--screenshot", "menu.png", "--scene", "NewMenu", "--after", "2"], out var parsed, out _));

        Assert.Equal(new CommandLine("menu.png", 2, false) { ScreenshotScene = "NewMenu", AutoStart = true }, parsed);
    }

    [Fact]
    public void Without_the_option_start_is_never_pressed_by_itself()
    {
        Assert.True(CommandLine.TryParse(["--screenshot", "title.png", "--scene", "Title"], out var parsed, out _));

        // A screenshot of the title would miss its scene if asking for one pressed start by
        // itself.
        Assert.False(parsed.AutoStart);
    }

    /// <summary>
    /// "Clear" is capitalised while the others are not, so the case of the name must not matter.
    /// </summary>
    [Theory]
    [InlineData("ready", AutoPlayGoal.Ready)]
    [InlineData("pause", AutoPlayGoal.Pause)]
    [InlineData("Clear", AutoPlayGoal.Clear)]
    [InlineData("raid", AutoPlayGoal.Raid)]
    [InlineData("training", AutoPlayGoal.Training)]
    public void A_stage_can_be_played_up_to_a_screen(string name, AutoPlayGoal goal)
    {
        Assert.True(CommandLine.TryParse(["--auto-play-to", name], out var parsed, out _));

        // The one option implies both pressing start and playing.
        Assert.Equal((true, true, goal), (parsed.AutoStart, parsed.AutoPlay, parsed.AutoPlayGoal));
    }

    [Fact]
    public void A_lobby_page_can_be_opened_once_start_has_been_pressed()
    {
        Assert.True(CommandLine.TryParse(["--page", "Skill"], out var parsed, out _));

        Assert.Equal((true, "Skill"), (parsed.AutoStart, parsed.StartPage));
        // An option name in the place of the value counts as a missing value, not as a page called
        // "--after".
        Assert.False(CommandLine.TryParse(["--page", "--after"], out _, out _));
    }

    [Fact]
    public void The_clan_showcase_seats_the_new_member_in_a_clan_and_opens_the_clan_page()
    {
        Assert.True(CommandLine.TryParse(["--clan"], out var parsed, out _));

        // One option stands for three settings, so no --page is needed beside it.
        Assert.Equal((true, true, "Clan"), (parsed.AutoStart, parsed.StarterClan, parsed.StartPage));
    }

    [Fact]
    public void Buttons_can_be_pressed_by_name_once_the_lobby_shows()
    {
        Assert.True(CommandLine.TryParse(["--page", "Rune", "--press", "RuneMixMode,MixGrid/Cards/RuneCard#1"], out var parsed, out _));

        // The comma separates presses and their order is kept; the slashes and "#1" stay part of
        // the name.
        Assert.Equal(["RuneMixMode", "MixGrid/Cards/RuneCard#1"], parsed.Presses);
        Assert.True(parsed.AutoStart);
        Assert.False(CommandLine.TryParse(["--press", "--after"], out _, out _));
    }

    [Fact]
    public void A_scene_can_be_opened_once_the_lobby_shows()
    {
        Assert.True(CommandLine.TryParse(["--open", "Cartoon1"], out var parsed, out _));

        Assert.Equal((true, "Cartoon1"), (parsed.AutoStart, parsed.StartScene));
        Assert.False(CommandLine.TryParse(["--open", "--after"], out _, out _));
    }

    [Fact]
    public void The_idle_auto_play_screen_can_be_opened_once_start_has_been_pressed()
    {
        Assert.True(CommandLine.TryParse(["--auto-view"], out var parsed, out _));

        Assert.Equal((true, true), (parsed.AutoStart, parsed.OpenAutoView));
    }

    /// <summary>
    /// Three ways to fail: no name at all, another option where the name belongs, and a good name
    /// without the screenshot that would wait for it.
    /// </summary>
    [Theory]
    [InlineData("--scene")]
    [InlineData("--scene", "--after", "1")]
    [InlineData("--scene", "NewMenu")]
    public void A_scene_needs_a_name_and_a_screenshot_to_wait_for_it(params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, out _, out var error));
        Assert.Contains("--scene", error);
    }

    [Fact]
    public void A_new_member_can_start_with_boxes_in_its_slots()
    {
        Assert.True(CommandLine.TryParse(["--box", "--press", "BoxSlot2"], out var parsed, out _));

        // --press implies AutoStart as well, so this line alone does not show that --box does.
        Assert.Equal((true, true), (parsed.AutoStart, parsed.StarterBoxes));
        Assert.Equal(["BoxSlot2"], parsed.Presses);
    }

    [Fact]
    public void A_run_can_start_buying_a_store_product_once_the_lobby_shows()
    {
        Assert.True(CommandLine.TryParse(["--buy", "12"], out var parsed, out _));

        Assert.Equal((true, 12), (parsed.AutoStart, parsed.BuyProduct));
        Assert.True(CommandLine.TryParse([], out var plain, out _));
        // -1 means no purchase was asked for; 0 would not stand apart from a product number as
        // clearly.
        Assert.Equal(-1, plain.BuyProduct);
    }

    /// <summary>
    /// A plain run does not start checked in; --auto-start, or an option that implies it such as
    /// --page, does. In the last row --press implies an automatic start too, yet --check-in wins.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("--auto-start", true)]
    [InlineData("--page Skill", true)]
    [InlineData("--check-in", false)]
    [InlineData("--check-in --press SettingDailyCheck", false)]
    public void Only_unattended_runs_not_asked_for_the_check_in_start_checked_in(string args, bool checkedIn)
    {
        // Dropping empty entries turns "" into no arguments; otherwise it would be one empty
        // argument.
        Assert.True(CommandLine.TryParse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), out var parsed, out _));

        Assert.Equal(checkedIn, parsed.StartsCheckedIn);
    }

    /// <summary>
    /// 13 is just past the 12 accepted above, and -1 may not be passed even though it is the value
    /// for no purchase. "2" shows that a goal must be given by name, not by its enum number.
    /// </summary>
    [Theory]
    [InlineData("--buy")]
    [InlineData("--buy", "13")]
    [InlineData("--buy", "-1")]
    [InlineData("--buy", "gems")]
    [InlineData("--after")]
    [InlineData("--after", "soon")]
    [InlineData("--after", "-1")]
    [InlineData("--screenshot")]
    [InlineData("--fullscreen")]
    [InlineData("--auto-play-to")]
    [InlineData("--auto-play-to", "play")]
    [InlineData("--auto-play-to", "2")]
    [InlineData("--auto-play-to", "lobby")]
    public void Incomplete_or_unknown_arguments_are_refused(params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, out _, out var error));
        // The message has to name the offending option, which is the first argument in each row.
        Assert.Contains(args[0], error);
    }
}
