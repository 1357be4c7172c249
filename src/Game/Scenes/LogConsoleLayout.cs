/*
 * Builds the log window and wires it to an ErrorHandlePopUp. The component sits on the canvas
 * while the window beneath it is what gets hidden, so the component's object stays active when the
 * log is closed. Calls run both ways: the buttons and slider call the console's methods, and the
 * console gets its entry labels and list of secrets through the delegates set here. The fade group
 * is assigned before Opacity connects the slider to OnChangeAlpha.
 */
using Engine.Core;
using Engine.Device;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Core;

namespace Game.Scenes;

/// <summary>
/// The run-long log console above every scene: a window of entries with clear, fold, opacity and close, hidden until
/// opened (the settings page has its button).
/// </summary>
public static class LogConsoleLayout
{
    public const string Name = "LogConsole";
    private const int ConsoleOrder = 70;
    private const float WindowWidth = 1000f;
    private const float EntryHeight = 44f;
    private const float EntryInset = 12f;
    private const float OpacityStep = 0.1f;

    public static ErrorHandlePopUp Build(World world, GameSettings settings)
    {
        var canvas = Ui.Canvas(world, "LogConsoleCanvas", ConsoleOrder);
        var window = Ui.Panel(canvas, "LogWindow", 140, 80, WindowWidth, 560, UiFace.Bar);
        var console = canvas.GameObject.AddComponent<ErrorHandlePopUp>();
        console.PopUp = window.GameObject;
        console.alpahControlCg = window.GameObject.AddComponent<FadingGroup>();
        console.errorColour = ArtPalette.Lighter(ArtPalette.Red, 0.2f);
        console.opensOnError = settings.ConsoleOpensOnError;
        var device = world.Services.TryGet<IDevice>(out var found) ? found : null;
        // A delegate, so the token and settings are read at the time of the call and a token
        // obtained after Build is included. Without a GameManager or a device the matching items
        // are null, which the reader of the list has to allow for.
        console.secrets = () => [GameManager.Instance?.Token, device?.UniqueId, settings.ChecksumSalt, settings.GatewayPassPhrase, settings.StoreReceiptKey];

        Ui.Text(window, "Title", 20, 496, 200, 52, LocalizeManager.GetString(TextId.LogConsole), 30, TextAnchor.MiddleLeft, ArtPalette.White);
        Ui.Button(window, "LogClear", 230, 496, 150, 52, LocalizeManager.GetString(TextId.Clear), console.OnCickClearLog, size: 24);
        Ui.Button(window, "LogFold", 390, 496, 150, 52, LocalizeManager.GetString(TextId.LogFold), console.OnClickFold, size: 24);
        Opacity(window, console);
        Ui.Button(window, "LogClose", WindowWidth - 170, 496, 150, 52, LocalizeManager.GetString(TextId.Close), console.Dismiss, size: 24);

        var (_, content) = ClanLists.Make(window, "LogEntries", 20, 20, WindowWidth - 40, 460, stacked: true);
        // The content's parent is folded rather than the window, which keeps the title and
        // buttons, being the window's own children, out of it.
        console.foldTarget = content.Transform.Parent!.GameObject;
        content.GetComponent<VerticalLayoutGroup>()!.Padding = new Padding(EntryInset, EntryInset, 6, 6);
        // Width is taken from the content at the time of the call, less the inset on both sides: a
        // content 960 wide gives entries of 960 - 24 = 936.
        console.makeEntry = () =>
        {
            var entry = Ui.Text(content, "Entry", 0, 0, content.SizeDelta.X - 2 * EntryInset, EntryHeight, "", 18, TextAnchor.UpperLeft, ArtPalette.White);
            // Logged text may contain angle brackets; with rich text off they are shown as written
            // instead of being read as markup.
            entry.RichText = false;
            return entry;
        };
        window.GameObject.SetActive(false);
        return console;
    }

    /// <summary>The opacity slider with a step button on each side, so the keyboard reaches it too.</summary>
    private static void Opacity(RectTransform window, ErrorHandlePopUp console)
    {
        var track = Ui.Panel(window, "LogOpacity", 610, 510, 160, 24, UiFace.Bar);
        var fill = Ui.Face(Ui.Box(track, "Fill", 0, 0, 160, 24), UiFace.GaugeFill);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        var slider = track.GameObject.AddComponent(new Slider { MinValue = 0f, MaxValue = 1f });
        // One listener moves both the window's opacity and the bar's fill, so whatever changes
        // slider.Value keeps the two in step.
        slider.OnValueChanged.AddListener(value =>
        {
            console.OnChangeAlpha(value);
            fill.FillAmount = slider.NormalizedValue;
        });
        slider.Value = 1f;
        // Set directly so the bar starts full whether or not the assignment above raised the
        // event.
        fill.FillAmount = 1f;
        Ui.Text(track, "Caption", 0, 0, 160, 24, LocalizeManager.GetString(TextId.LogOpacity), 18, TextAnchor.MiddleCenter, ArtPalette.Ink);
        // Steps through slider.Value rather than calling the console, so the listener above does
        // the work: one press from 1 gives 0.9.
        Ui.Button(window, "LogFainter", 556, 496, 48, 52, "-", () => slider.Value -= OpacityStep, size: 28);
        Ui.Button(window, "LogStronger", 776, 496, 48, 52, "+", () => slider.Value += OpacityStep, size: 28);
    }
}
