/*
 * Builds the row of box slots on the home page. Build loads the sprite sets once and calls Slot
 * for each position, and the last slot also gets a lock over it. Each slot carries an ObtainBox
 * and three looks laid over one another: empty, opening and opened. Slot hands these looks and
 * their labels to the ObtainBox and leaves only the empty one active.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Lobby.Boxes;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>The home page's bar of six box slots above the social buttons' row; the sixth carries the lock of its package.</summary>
public static class BoxSlotsLayout
{
    /// <summary>
    /// Sits 6 units above the top edge of the social buttons, so the bar moves with that row.
    /// </summary>
    public const float Bottom = SocialButtonsLayout.RowY + SocialButtonsLayout.ButtonHeight + 6f;
    public const float Height = 104f;
    private const float Gap = 10f;
    /// <summary>
    /// Takes off the 20-unit margins and the five gaps, then divides by six: a screen 1290 wide
    /// would give (1290 − 40 − 50) / 6 = 200. The five and six are written out here while the loop
    /// uses SlotCount, so they must change together.
    /// </summary>
    private const float SlotWidth = (Ui.Width - 40f - Gap * 5) / 6;

    public static void Build(RectTransform homePage, BoxInfo info)
    {
        var world = homePage.World;
        var art = Ui.ArtOf(world);
        var bar = Ui.Box(homePage, "BoxSlots", 20, Bottom, Ui.Width - 40, Height);
        var boxes = art.Get(SpriteSetNames.boxPack);
        var faces = art.Get(SpriteSetNames.boxSlotSprites);
        var diamond = art.Get(SpriteSetNames.currencySprites)[CurrencyPainter.Diamond];
        for (var i = 0; i < Data.DataObtainBox.SlotCount; i++)
        {
            var slot = Slot(bar, i, boxes, faces, diamond, info);
            // The lock is added after Slot has created the looks, so it is drawn over whichever
            // one is active.
            if (i == Data.DataObtainBox.SlotCount - 1) LockOver(slot, art.Get(SpriteSetNames.lockSprites)[0]);
        }
    }

    private static RectTransform Slot(RectTransform bar, int order, IReadOnlyList<Sprite> boxes, IReadOnlyList<Sprite> faces, Sprite diamond, BoxInfo info)
    {
        var rect = Ui.Panel(bar, "BoxSlot" + order, order * (SlotWidth + Gap), 0, SlotWidth, Height, UiFace.PanelShaded);
        var slot = rect.GameObject.AddComponent<ObtainBox>();
        slot.boxInfo = info;
        slot.boxPictures = boxes;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = rect.GetComponent<UiImage>();
        // A tap anywhere on the slot's panel goes to its ObtainBox, which also holds the shared
        // BoxInfo panel.
        button.OnClick.AddListener(slot.OnClick);

        var empty = Ui.Box(rect, "Empty", (SlotWidth - 90) / 2, (Height - 90) / 2, 90, 90);
        Ui.Image(empty, Color.White, faces[ChestPainter.SlotEmpty]).RaycastTarget = false;
        slot.empty = empty.GameObject;

        var opening = Ui.Box(rect, "Opening", 0, 0, SlotWidth, Height);
        slot.openingIcon = Picture(opening, 6, (Height - 80) / 2, 80);
        slot.openingTime = Ui.Text(opening, "Time", 88, Height - 50, SlotWidth - 94, 44, "", 24, TextAnchor.MiddleLeft, ArtPalette.Ink);
        // The price plate begins at 88, to the right of the 80-unit box picture at 6, and ends 10
        // units before the slot's edge.
        var price = Ui.Panel(opening, "Price", 88, 10, SlotWidth - 98, 40, UiFace.Bar);
        Ui.Image(Ui.Box(price, "Diamond", 4, 4, 32, 32), Color.White, diamond).RaycastTarget = false;
        // The amount begins after the diamond at 38 and ends 8 units inside the plate: 38 +
        // (SlotWidth − 144) = SlotWidth − 106, against a plate width of SlotWidth − 98.
        slot.openingCash = Ui.Text(price, "Cash", 38, 0, SlotWidth - 144, 40, "", 24, TextAnchor.MiddleRight, ArtPalette.Gold);
        slot.opening = opening.GameObject;

        var opened = Ui.Box(rect, "Opened", 0, 0, SlotWidth, Height);
        Ui.Face(Ui.Box(opened, "Glow", 0, 0, SlotWidth, Height), UiFace.Badge).RaycastTarget = false;
        slot.openedIcon = Picture(opened, (SlotWidth - 90) / 2, (Height - 90) / 2, 90);
        slot.opened = opened.GameObject;
        // The looks overlap, so exactly one starts active. A new look must join this list or it
        // would show from the start.
        foreach (var look in new[] { empty, opening, opened }) look.GameObject.SetActive(look == empty);
        return rect;
    }

    private static UiImage Picture(RectTransform parent, float x, float y, float size)
    {
        var picture = Ui.Image(Ui.Box(parent, "Icon", x, y, size, size), Color.White);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        return picture;
    }

    /// <summary>A shade and a lock over the slot, shown while the sixth slot is locked.</summary>
    private static void LockOver(RectTransform slot, Sprite lockSprite)
    {
        var shade = Ui.Box(slot, "Locked", 0, 0, SlotWidth, Height);
        Ui.Image(shade, ArtPalette.Shade);
        Ui.Image(Ui.Box(shade, "Lock", (SlotWidth - 70) / 2, (Height - 70) / 2, 70, 70), Color.White, lockSprite).RaycastTarget = false;
        // Nothing else in this class switches the shade on or off; its visibility is left to
        // ActiveByKey and this key.
        shade.GameObject.AddComponent<ActiveByKey>().key = CheckLocked.SixthBoxSlot;
    }
}
