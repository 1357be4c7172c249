using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Battle.Pickers;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>
/// The "Challenge" page: a row of level cards (each with the boss of its level), arrows, the start button, the
/// button to the best level, and the warning shown when no box slot is free.
/// </summary>
public static class ChallengePageLayout
{
    public const string PageName = SceneNames.Challenge;
    public const float CardWidth = 240f, RowHeight = 330f;
    private const float RowBottom = LobbyBottomBar.Height + 130f;

    public static Page Build(World world, AllPanelController back)
    {
        var canvas = LobbyPages.Create(world, PageName);
        var art = Ui.ArtOf(world);
        var banner = Ui.Panel(canvas, "Banner", 340, RowBottom + RowHeight + 8, 600, 56, UiFace.Bar);
        Ui.Text(banner, "Title", 0, 0, 600, 56, LocalizeManager.GetString(TextId.ChallengeTitle), 34, TextAnchor.MiddleCenter, ArtPalette.Gold);

        var frame = Ui.Box(canvas, "LevelFrame", 80, RowBottom, Ui.Width - 160, RowHeight);
        Ui.Image(frame, Color.Clear);
        var row = UiSetup.CreateElement(world, "LevelRow", frame.Transform);
        row.AnchorMin = Vector2.Zero;
        row.AnchorMax = new Vector2(0f, 1f);
        row.Pivot = new Vector2(0f, 0.5f);
        row.AnchoredPosition = Vector2.Zero;
        row.SizeDelta = Vector2.Zero;
        row.GameObject.AddComponent<HorizontalLayoutGroup>();
        var picker = row.GameObject.AddComponent(new ChallengeManager
        {
            space = CardWidth,
            // The current card sits in the middle of the frame.
            paddingLeft = (int)((Ui.Width - 160 - CardWidth) / 2),
            paddingRight = (int)((Ui.Width - 160 - CardWidth) / 2),
            swiperListBase = Card(art.Get(SpriteSetNames.challengeBossSprites)),
        });

        Ui.Button(canvas, "Left", 10, RowBottom + RowHeight / 2 - 55, 64, 110, "<", () => picker.Go(picker.currentIndex - 1), size: 44);
        Ui.Button(canvas, "Right", Ui.Width - 74, RowBottom + RowHeight / 2 - 55, 64, 110, ">", () => picker.Go(picker.currentIndex + 1), size: 44);
        picker.btnGo = Ui.Button(canvas, "Start", Ui.Width / 2 - 130, LobbyBottomBar.Height + 30, 260, 84, LocalizeManager.GetString(TextId.LanguagePanelStart), static () => { }, size: 36);
        picker.btnGoLast = Ui.Button(canvas, "GoLast", Ui.Width / 2 + 160, LobbyBottomBar.Height + 36, 110, 72, ">>|", static () => { }, size: 32);

        var warning = Ui.MessageBox(canvas, "Warning", LocalizeManager.GetString(TextId.BoxSlotsFull), out _);
        Ui.Button(warning.GameObject.FindChild("Box")!.GetComponent<RectTransform>()!, "Ok", 250, 20, 200, 70, LocalizeManager.GetString(TextId.Ok), () => warning.GameObject.SetActive(false));
        picker.warning = warning.GameObject;
        back.Row(PageName).Layers.Add(new BackLayer("slots-full warning", () => warning.GameObject.ActiveSelf, () => warning.GameObject.SetActive(false)));
        return canvas.GetComponent<Page>()!;
    }

    // A level's card: the boss of the level over its number, tap to bring it forward.
    private static Prefab Card(IReadOnlyList<Sprite> bosses) => new("ChallengeCard", o =>
    {
        var card = o.AddComponent<RectTransform>();
        card.SizeDelta = new Vector2(CardWidth, RowHeight);
        var list = new ChallengeList();
        var face = Ui.Panel(card, "Face", 12, 12, CardWidth - 24, RowHeight - 24);
        // A middle tone, so the best level's white number and the others' dark ones both read.
        face.GetComponent<UiImage>()!.Color = ArtPalette.Steel;
        var picture = Ui.Image(face, "Boss", new Vector2(0.1f, 0.4f), new Vector2(0.9f, 0.95f), bosses[0], Color.White);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        list.text = Ui.Text(face, "Level", new Vector2(0.05f, 0.05f), new Vector2(0.95f, 0.38f), 64f, ArtPalette.Ink);
        list.boss = picture;
        list.bossPictures = bosses;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face.GetComponent<UiImage>();
        button.DisabledTint = Color.White;
        button.OnClick.AddListener(list.Go);
        o.AddComponent(list);
    });
}
