using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Core;
using Game.Lobby.UI;
using Game.Social.Account;

namespace Game.Scenes;

/// <summary>The "Nickname" page: a plate with the title, the typed nickname, a hint and the free or the paid change button.</summary>
public static class NicknamePageLayout
{
    public const string PageName = "Nickname";
    private const float PlateWidth = 720f;
    private const float PlateHeight = 400f;

    // Longer than a nickname may be, so a name too long is refused with its own message rather than cut short.
    private const int FieldLength = 16;

    public static Page Build(World world)
    {
        var page = LobbyPages.Create(world, PageName);
        var plate = Ui.Panel(page, "Plate", (Ui.Width - PlateWidth) / 2, GrowthLayout.Bottom + 40, PlateWidth, PlateHeight);
        var manager = page.GameObject.AddComponent<NickNameManager>();
        Ui.Text(plate, "Title", 30, 320, 660, 60, LocalizeManager.GetString(TextId.NicknameTitle), 38, TextAnchor.MiddleCenter, ArtPalette.Ink);
        manager.inputField = ClanPageLayout.Field(plate, "NicknameInput", 110, 230, 500, 64, FieldLength);
        Ui.Text(plate, "Hint", 30, 170, 660, 44, LocalizeManager.GetString(TextId.NicknameHint), 24, TextAnchor.MiddleCenter, ArtPalette.Ink);

        var free = Ui.Button(plate, "NicknameFree", 220, 50, 280, 90, LocalizeManager.GetString(TextId.Free), manager.ChangeNickname, size: 34);
        manager.noCashBtn = free.GameObject;
        var paid = Ui.Button(plate, "NicknamePaid", 220, 50, 280, 90, "", manager.ChangeNickname);
        var diamond = Ui.ArtOf(world).Get(SpriteSetNames.currencySprites)[CurrencyPainter.Diamond];
        var icon = Ui.Image(Ui.Box(paid.GetComponent<RectTransform>()!, "Diamond", 64, 24, 52, 52), Engine.Rendering.Color.White, diamond);
        icon.RaycastTarget = false;
        var price = paid.GameObject.FindChild("Caption")!.GetComponent<Label>()!;
        price.Text = NickNameManager.needCash.ToString(System.Globalization.CultureInfo.InvariantCulture);
        price.GetComponent<RectTransform>()!.AnchoredPosition += new System.Numerics.Vector2(30, 0);
        manager.cashBtn = paid.GameObject;
        manager.OnSelectPage();
        return page.GetComponent<Page>()!;
    }
}
