using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Battle.Modes;
using Game.Core;

namespace Game.Scenes;

/// <summary>
/// The ready, pause, clear and fail screens of a play scene, bound to its mode's operations. Each is a shade with
/// a card centred on the reference canvas; every element is placed inside its card.
/// </summary>
public static class PlayScreens
{
    public const float ButtonHeight = 80f;

    /// <summary>
    /// Builds the four screens; <paramref name="again"/> takes the place of Retry on the pause and fail screens. Returns
    /// the fail screen's card for a mode's own result lines.
    /// </summary>
    public static RectTransform Build(RectTransform canvas, IngameManagerBase mode, (string Caption, Action Act)? again = null)
    {
        var (againCaption, againAct) = again ?? (S(TextId.Retry), mode.Retry);
        mode.readyCanvas = Screen<ReadyCanvas>(canvas, "ReadyCanvas", 640, 340, out var ready);
        mode.readyCanvas.uiTitle = Title(ready, 640, 340);
        mode.readyCanvas.uiDesc = Ui.Text(ready, "Desc", 40, 130, 560, 120, "", 28, TextAnchor.MiddleCenter, ArtPalette.Cream);
        Ui.Button(ready, "Start", 190, 30, 260, ButtonHeight, S(TextId.LanguagePanelStart), mode.PlayStart);

        mode.pauseCanvas = Screen<PauseCanvas>(canvas, "PauseCanvas", 520, 440, out var pause);
        Title(pause, 520, 440).Text = S(TextId.Paused);
        Ui.Button(pause, "Resume", 110, 250, 300, ButtonHeight, S(TextId.Resume), mode.PauseCancel);
        Ui.Button(pause, "Retry", 110, 145, 300, ButtonHeight, againCaption, againAct);
        Ui.Button(pause, "Lobby", 110, 40, 300, ButtonHeight, S(TextId.Lobby), mode.GoLobby);

        mode.clearCanvas = Screen<ClearCanvas>(canvas, "ClearCanvas", ClearCard.Width, ClearCard.Height, out var clear);
        ClearCard.Build(clear, mode);

        mode.failCanvas = Screen<FailCanvas>(canvas, "FailCanvas", 560, 260, out var fail);
        mode.failCanvas.uiTitle = Title(fail, 560, 260);
        Ui.Button(fail, "Retry", 40, 40, 220, ButtonHeight, againCaption, againAct);
        Ui.Button(fail, "Lobby", 300, 40, 220, ButtonHeight, S(TextId.Lobby), mode.GoLobby);
        return fail;
    }

    /// <summary>A card's title across its top.</summary>
    public static Label Title(RectTransform card, float width, float height) =>
        Ui.Text(card, "Title", 20, height - 80, width - 40, 60, "", 36, TextAnchor.MiddleCenter, ArtPalette.Gold);

    private static T Screen<T>(RectTransform canvas, string name, float width, float height, out RectTransform card) where T : ScreenSwitch, new()
    {
        var root = Ui.Shade(canvas, name);
        card = Ui.Panel(root, "Card", (Ui.Width - width) / 2, (Ui.Height - height) / 2, width, height, UiFace.Bar);
        var screen = root.GameObject.AddComponent<T>();
        root.GameObject.SetActive(false);
        return screen;
    }

    private static string S(int id) => LocalizeManager.GetString(id);
}
