using System.Globalization;

namespace Desktop.Tests;

public sealed class SmokeTests
{
    [DisplayFact]
    public async Task Screenshot_of_the_sample_scene_has_the_window_size_and_content()
    {
        var folder = Directory.CreateTempSubdirectory("fist-breaker-shot-");
        try
        {
            var path = Path.Combine(folder.FullName, "nested", "shot.png");
            var outcome = await DesktopProcess.RunAsync(["--sample", "--screenshot", path, "--after", "1"], Isolated(folder));

            Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}: {outcome.Errors}");
            var png = PngReader.Read(await File.ReadAllBytesAsync(path));
            Assert.Equal((1280, 720), (png.Width, png.Height));
            Assert.True(png.DistinctColours() >= 8, $"only {png.DistinctColours()} colours: the frame looks blank");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [DisplayFact]
    public async Task Screenshot_of_the_title_against_the_embedded_server_has_content()
    {
        var folder = Directory.CreateTempSubdirectory("fist-breaker-title-");
        try
        {
            var path = Path.Combine(folder.FullName, "title.png");
            var outcome = await DesktopProcess.RunAsync(["--screenshot", path, "--after", "3"], Isolated(folder));

            Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}: {outcome.Errors}");
            Assert.Contains("/base/Url_", outcome.Output + outcome.Errors);
            var png = PngReader.Read(await File.ReadAllBytesAsync(path));
            Assert.True(png.DistinctColours() >= 8, $"only {png.DistinctColours()} colours: the title looks blank");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A scene, the flags that drive the run to it ("" for none), the seconds before the shot, and a pixel only that
    /// scene paints that colour.
    /// </summary>
    public static TheoryData<string, string, int, int, int, int, int, int> Scenes => new()
    {
        // The title's start button face, gold.
        { "Title", "", 2, 640, 600, 246, 198, 52 },
        // The lobby's home page: the face of the first map's card, the one open to a new player.
        { "NewMenu", "--auto-start", 2, 100, 400, 255, 236, 196 },
        // A new player's first-visit help bar on the home page, under the box slots.
        { "NewMenu", "--auto-start", 2, 40, 612, 255, 236, 196 },
        // The home page's box slots with a starting member's boxes: the gold face of the ready one in slot 0.
        { "NewMenu", "--box", 3, 30, 540, 246, 198, 52 },
        // The information panel of the running mask box in slot 2, over the lobby's rank strip.
        { "NewMenu", "--box --press BoxSlot2", 3, 200, 150, 255, 236, 196 },
        // The opening result of the ready box: the frame behind the new item.
        { "NewMenu", "--box --press BoxSlot0,BoxOpen", 5, 520, 300, 228, 211, 178 },
        // The check-in panel a new member's first lobby opens by itself: the day band of today's cell, day 1.
        { "NewMenu", "--check-in", 3, 125, 245, 184, 126, 22 },
        // The skill page: the first skill slot, open and empty.
        { "NewMenu", "--page Skill", 2, 120, 215, 228, 211, 178 },
        // The stat page: the points-left plate.
        { "NewMenu", "--page Point", 2, 420, 190, 58, 58, 74 },
        // The nickname page of a member without one: the free change button's face.
        { "NewMenu", "--page Nickname", 2, 540, 470, 246, 198, 52 },
        // The coupon keypad: the face of its first key, left of the digit.
        { "NewMenu", "--page Coupon", 2, 128, 348, 246, 198, 52 },
        // The quest page: the red flag of the story ladder's card, the current one.
        { "NewMenu", "--page Quest", 2, 660, 228, 226, 72, 62 },
        // The settings page: the sound switch's face, left of its caption.
        { "NewMenu", "--page Setting", 2, 90, 270, 246, 198, 52 },
        // The log console opened from the settings page: its dark window where the sky shows above the page.
        { "NewMenu", "--page Setting --press SettingLog", 3, 300, 118, 58, 58, 74 },
        // The screen after another account was moved here: its quit button's face, left of the caption.
        { "MigrationLoad", "--open MigrationLoad", 2, 560, 600, 246, 198, 52 },
        // The rune page: the mark of the first mount slot, in the colour of its rune type.
        { "NewMenu", "--page Rune", 2, 1015, 250, 255, 90, 90 },
        // The equipment pages of a new member: the dark plate of the empty list's hint, left of its text.
        { "NewMenu", "--page Mask", 2, 210, 420, 58, 58, 74 },
        { "NewMenu", "--page Glove", 2, 210, 420, 58, 58, 74 },
        { "NewMenu", "--page Cape", 2, 210, 420, 58, 58, 74 },
        // The supporter page: the starter supporter's card face left of its name.
        { "NewMenu", "--page Supporter", 2, 580, 470, 255, 236, 196 },
        // The box shop: the face of the mask box's card in front, left of its name.
        { "NewMenu", "--page ShopBox", 2, 520, 470, 255, 236, 196 },
        // The box panel opened from the shop: its buy button's face, right of the price.
        { "NewMenu", "--page ShopBox --press ShopBoxInfo", 3, 590, 590, 246, 198, 52 },
        // The diamond shop: the face of the first pack's card in front, left of its name.
        { "NewMenu", "--page ShopDia", 2, 520, 470, 255, 236, 196 },
        // The package shop: the face of the first package's card in front.
        { "NewMenu", "--page ShopPackage", 2, 520, 470, 255, 236, 196 },
        // The package panel: its close button's face.
        { "NewMenu", "--page ShopPackage --press ShopPackageInfo", 3, 880, 590, 246, 198, 52 },
        // The personal ranking: the player's own row, lit, under its rank header.
        { "NewMenu", "--page RankPersonal", 3, 600, 280, 255, 236, 196 },
        // The clan ranking: its lit tab.
        { "NewMenu", "--page RankClan", 3, 300, 112, 248, 218, 127 },
        // The mailbox window's title bar, between the title and the close button.
        { "NewMenu", "--press Mailbox", 3, 600, 120, 255, 236, 196 },
        // The player's own profile: the stat-point card below its last line.
        { "NewMenu", "--press MyProfile", 3, 300, 645, 228, 211, 178 },
        // The rune page's clean mode: its back button, where the page has its dark effect texts.
        { "NewMenu", "--page Rune --press RuneClean", 3, 1160, 580, 246, 198, 52 },
        // Mix mode: its S+ grade button, lit as the grade it starts on.
        { "NewMenu", "--page Rune --press RuneMixMode", 3, 75, 475, 246, 198, 52 },
        // The rune maker's panel of its first example, below the rune's picture.
        { "NewMenu", "--page Rune --press RuneMakeMode,ExampleGrid/Cards/RuneCard", 3, 370, 480, 255, 236, 196 },
        // The local store's purchase question over the lobby: the Buy button's face, below its caption.
        { "NewMenu", "--buy 2", 3, 460, 478, 64, 130, 226 },
        // A rewarded advert playing over the lobby: the stand-in's panel, away from its picture and texts.
        { "NewMenu", "--advert", 3, 100, 100, 36, 70, 150 },
        // The story map page: the Hard entry of the difficulty chooser, unlit.
        { "NewMenu", "--page Story", 3, 680, 135, 146, 128, 75 },
        // The stage page: the map's colour beside its name.
        { "NewMenu", "--page Stage", 3, 60, 148, 126, 200, 80 },
        // The door stage's ready screen: the door at the lower left under the shade.
        { "BreakDoorBox", "--open BreakDoorBox", 2, 85, 440, 28, 17, 11 },
        // The first map's closing cartoon: the tap mark at the lower right of its first panel.
        { "Cartoon1", "--open Cartoon1", 2, 1150, 628, 246, 198, 52 },
        // Mid-fight on the first map with the run's starter deck (the laser is out, the stage not yet cleared):
        // the ground under the arena, the map's front hills.
        { "Timeattack", "--auto-play", 1, 640, 700, 60, 122, 74 },
        // The ready card's left side, wider than the pause card.
        { "Timeattack", "--auto-play-to ready", 2, 340, 300, 58, 58, 74 },
        // A new player's first stage: the play help's card in the left column, above the ready card's level.
        { "Timeattack", "--auto-play-to ready", 2, 40, 120, 58, 58, 74 },
        // The pause card's lower left, below where the ready card ends.
        { "Timeattack", "--auto-play-to pause", 4, 400, 560, 58, 58, 74 },
        // The clear card's experience badge, two seconds after the last punch.
        { "Timeattack", "--auto-play-to clear", 6, 345, 215, 246, 198, 52 },
        // The first stage cleared for the first time: the skill prompt's card in the right column.
        { "Timeattack", "--auto-play-to clear", 6, 1000, 200, 58, 58, 74 },
        // The challenge picker's level card in front (a middle tone between the white and dark numbers).
        { "NewMenu", "--page Challenge", 2, 600, 440, 150, 148, 137 },
        // The clan page on a first visit: its tips over the no-clan view, the first tip's clan mark.
        { "NewMenu", "--page Clan", 3, 600, 300, 226, 72, 62 },
        // A new member seated as a clan's master: the clan view's raid gauge, filled red, under the tips' shade.
        { "NewMenu", "--clan", 3, 200, 408, 58, 19, 16 },
        // The idle auto-play screen over the lobby: its tip bar across the fighting area, where the home page has its map cards.
        { "NewMenu", "--auto-view", 3, 60, 290, 58, 58, 74 },
        // The challenge level's box counter icon, over the falling boxes.
        { "MainChallenge", "--auto-play-to boss", 2, 945, 30, 204, 138, 66 },
        // The clan raid in play: the stem of the k of the multiplier label, before any bonus changes it.
        { "ClanAttack", "--auto-play-to raid", 2, 1038, 108, 184, 126, 22 },
        // The training room's ready screen: its level step button under the shade.
        { "TrainingAttack", "--open TrainingAttack", 3, 66, 262, 64, 51, 13 },
        // The training room from the home page's card, punching: the controls panel's lower left over the hills.
        { "TrainingAttack", "--auto-play-to training", 3, 30, 300, 58, 58, 74 },
    };

    [DisplayTheory]
    [MemberData(nameof(Scenes))]
    public async Task Screenshot_of_a_named_scene_against_the_embedded_server_has_the_window_size_and_the_scenes_look(
        string scene, string drive, int afterSeconds, int x, int y, int red, int green, int blue)
    {
        var folder = Directory.CreateTempSubdirectory("fist-breaker-scene-");
        try
        {
            var path = Path.Combine(folder.FullName, scene + drive.Replace(' ', '_').Replace('/', '_') + ".png");
            string[] arguments = ["--screenshot", path, "--scene", scene, "--after", afterSeconds.ToString(CultureInfo.InvariantCulture), .. drive.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
            var outcome = await DesktopProcess.RunAsync(arguments, Isolated(folder));

            Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}: {outcome.Errors}");
            var png = PngReader.Read(await File.ReadAllBytesAsync(path));
            Assert.Equal((1280, 720), (png.Width, png.Height));
            Assert.True(png.DistinctColours() >= 8, $"only {png.DistinctColours()} colours: {scene} looks blank");
            var (r, g, b) = png.RgbAt(x, y);
            Assert.True(Math.Abs(r - red) + Math.Abs(g - green) + Math.Abs(b - blue) <= 24, $"{scene} at ({x}, {y}) is ({r}, {g}, {b})");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task Without_a_display_it_exits_with_code_two_and_says_why()
    {
        var folder = Directory.CreateTempSubdirectory("fist-breaker-nodisplay-");
        try
        {
            var environment = new Dictionary<string, string?>(Isolated(folder)) { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
            var outcome = await DesktopProcess.RunAsync(["--screenshot", Path.Combine(folder.FullName, "x.png")], environment);

            Assert.Equal(2, outcome.ExitCode);
            Assert.Contains("No display", outcome.Errors);
            Assert.False(File.Exists(Path.Combine(folder.FullName, "x.png")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Keeps the run's logs and settings out of the user's own folders.</summary>
    private static Dictionary<string, string?> Isolated(DirectoryInfo folder) => new()
    {
        ["XDG_DATA_HOME"] = Path.Combine(folder.FullName, "data"),
        ["XDG_CONFIG_HOME"] = Path.Combine(folder.FullName, "config"),
    };
}
