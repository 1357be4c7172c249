/*
 * Builds the training scene around a TrainingManager. StageArena makes the arena and returns the
 * mode; Meters and Controls then add their widgets and store the changing labels in the mode's
 * fields. Input flows the other way: the hold and step buttons and TrainingKeys call or hold a
 * reference to that same mode.
 */
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Battle.Modes;
using Game.Core;

namespace Game.Scenes;

/// <summary>
/// "TrainingAttack": the play arena with the damage meters at the top, the box count between its two hold buttons and
/// the box level between its step buttons on the left, and the pause button as the way home.
/// </summary>
public static class TrainingScene
{
    /// <summary>
    /// Sizes of a level change; the buttons that lower the level pass them negated.
    /// </summary>
    public const int LevelStep = 1, BigLevelStep = 10;
    /// <summary>
    /// The panel covers x 16 to 446 and y 410 to 630, which leaves it clear of the meters starting
    /// at x 470.
    /// </summary>
    private const float PanelWidth = 430, PanelHeight = 220, PanelY = 410, RowHeight = 64;

    public static void Register(World world) => world.Scenes.Register(SceneNames.TrainingAttack, Build);

    public static void Build(World world)
    {
        // Comes first, because the root and the mode it returns are used by each step below.
        var root = StageArena.Build<TrainingManager>(world, out var mode);
        root.GameObject.AddComponent(new TrainingKeys { mode = mode });
        Meters(root, mode);
        Controls(root, mode);
        // Training has no pause screen: its pause button leaves.
        if (root.GameObject.FindChild("Pause/Caption")?.GetComponent<Label>() is { } pause)
        {
            // Only the caption changes here, and the smaller font makes room for a word. If the
            // arena has no such child, the scene is built without the relabelling.
            pause.Text = S(TextId.PlaceHome);
            pause.FontSize = 22f;
        }
        PlayScreens.Build(root, mode);
    }

    private static void Meters(RectTransform root, TrainingManager mode)
    {
        var panel = Ui.Panel(root, "Meters", 470, 585, 420, 120, UiFace.Bar);
        Ui.Text(panel, "DpsCaption", 16, 64, 230, 48, S(TextId.TrainingDps), 22, TextAnchor.MiddleLeft, ArtPalette.Cream);
        // The two value labels start at "0" and are kept by the mode to update; their captions are
        // fixed text.
        mode.dpsText = Ui.Text(panel, "Dps", 240, 60, 164, 56, "0", 40, TextAnchor.MiddleRight, ArtPalette.Gold);
        Ui.Text(panel, "TotalCaption", 16, 10, 230, 44, S(TextId.TrainingTotal), 22, TextAnchor.MiddleLeft, ArtPalette.Cream);
        mode.totalDamageText = Ui.Text(panel, "Total", 240, 10, 164, 44, "0", 30, TextAnchor.MiddleRight, ArtPalette.White);
    }

    private static void Controls(RectTransform root, TrainingManager mode)
    {
        var panel = Ui.Panel(root, "Controls", 16, PanelY, PanelWidth, PanelHeight, UiFace.Bar);
        // The upper row starts at 220 / 2 + 8 = 118 and ends at 182, with its caption above it up
        // to 216. The lower row runs from 12 to 76 and its caption to 110, so the two groups do
        // not overlap.
        var upper = PanelHeight / 2 + 8;
        Ui.Text(panel, "BoxCaption", 16, upper + RowHeight, 240, 34, S(TextId.TrainingBoxes), 24, TextAnchor.MiddleLeft, ArtPalette.Cream);
        Ui.Text(panel, "BoxKeys", 250, upper + RowHeight, 164, 34, "Down / Up", 18, TextAnchor.MiddleRight, ArtPalette.Mist);
        Hold(panel, mode, "Fewer", 16, upper, "-", isLeft: true);
        mode.boxCountText = Ui.Text(panel, "BoxCount", 110, upper, 210, RowHeight, "", 40, TextAnchor.MiddleCenter, ArtPalette.White);
        Hold(panel, mode, "More", PanelWidth - 96, upper, "+", isLeft: false);

        var lower = 12f;
        Ui.Text(panel, "LevelCaption", 16, lower + RowHeight, 240, 34, S(TextId.ChallengeLevel), 24, TextAnchor.MiddleLeft, ArtPalette.Cream);
        Ui.Text(panel, "LevelKeys", 250, lower + RowHeight, 164, 34, "PgDn / PgUp", 18, TextAnchor.MiddleRight, ArtPalette.Mist);
        // From left to right the row holds -10 (16 to 100), -1 (104 to 172), the level (176 to
        // 254), +1 (254 to 322) and +10 (330 to 414). Widening one means moving those after it.
        Step(panel, mode, "LevelDown10", 16, lower, -BigLevelStep);
        Step(panel, mode, "LevelDown", 104, lower, -LevelStep);
        mode.diffLevelText = Ui.Text(panel, "Level", 176, lower, 78, RowHeight, "", 36, TextAnchor.MiddleCenter, ArtPalette.White);
        Step(panel, mode, "LevelUp", 254, lower, LevelStep);
        Step(panel, mode, "LevelUp10", 330, lower, BigLevelStep);
    }

    // A button that acts while held: the mode's hold routine steps the count ten times a second; a click is one step.
    private static void Hold(RectTransform panel, TrainingManager mode, string name, float x, float y, string caption, bool isLeft)
    {
        // isLeft is the direction, true on "-" and false on "+". The click and the hold component
        // get the same value, so both act the same way.
        var button = Ui.Button(panel, name, x, y, 80, RowHeight, caption, () => mode.BtnClick(isLeft), size: 40);
        button.GameObject.AddComponent(new TrainingHoldButton { mode = mode, isLeft = isLeft });
    }

    /// <summary>
    /// Steps of 10 or more in either direction get the wider button: -10 gives 84 units and "-10",
    /// while 1 gives 68 and "+1". The plus is added by hand, as ToString writes only a minus sign.
    /// </summary>
    private static void Step(RectTransform panel, TrainingManager mode, string name, float x, float y, int step) =>
        Ui.Button(panel, name, x, y, step is > -BigLevelStep and < BigLevelStep ? 68 : 84, RowHeight,
            (step > 0 ? "+" : "") + step.ToString(System.Globalization.CultureInfo.InvariantCulture), () => mode.ModifyDiffLevel(step), size: 26);

    private static string S(int id) => LocalizeManager.GetString(id);
}
