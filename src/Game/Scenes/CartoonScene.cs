/*
 * Registers one scene for each cartoon number and builds it from three full-screen pages. Build
 * works out the map being left and the map being entered, then gives Page a backdrop and a
 * callback that draws the pictures. Hero, Picture and Caption place things by fractions of the
 * page's face, so the drawings follow its size. The pages lie exactly over one another, and the
 * Cartoon component is added once all three exist.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Battle.Story;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>
/// The "Cartoon" scenes, one per number: three full-screen panels drawn from the game's own pictures. Cartoon 0
/// opens the story; cartoon n follows the door of map n − 1 and leads into map n.
/// </summary>
public static class CartoonScene
{
    /// <summary>Cartoon numbers 0 to the number of maps, the last after the game's final door.</summary>
    public const int Count = Const.STORY_COUNT_WITH_DIFFICULTY + 1;

    public static void Register(World world)
    {
        for (var n = 0; n < Count; n++)
        {
            // The callback runs after the loop has moved on, so it needs its own copy; capturing n
            // itself would give every scene the final value, Count.
            var number = n;
            world.Scenes.Register(PlayerTables.CartoonScene(n), w => Build(w, number));
        }
    }

    public static void Build(World world, int number)
    {
        var canvas = Ui.Canvas(world, "CartoonCanvas", 0);
        Ui.Image(canvas, Color.Black);
        var pages = Ui.Box(canvas, "Pages", 0, 0, Ui.Width, Ui.Height);
        var art = Ui.ArtOf(world);
        var backdrops = art.Get(SpriteSetNames.BackgroundImgs);
        // Cartoon 3 leaves map 2 and enters map 3. Cartoon 0 has no earlier map, so both values
        // are 0, and a number past the table is held at the last map. An empty table also gives 0.
        var from = Math.Max(number - 1, 0);
        var into = Math.Min(number, Math.Max(DataMap.Count - 1, 0));
        Page(pages, "Page0", backdrops[BackgroundCanvas.BackgroundIndex(from)], face =>
        {
            // The opening cartoon shows the first door picture, and the later ones show the last
            // in the set.
            Picture(face, art.Get(SpriteSetNames.doorboxSprites)[number == 0 ? 0 : ^1], 0.08f, 0.2f, 0.36f, 0.75f);
            Hero(face, art, 0.58f, 0.2f, 0.8f, 0.62f);
            Caption(face, MapName(from) + (number == 0 ? "" : " " + LocalizeManager.GetString(TextId.ClearSuffix)));
        });
        Page(pages, "Page1", backdrops[BackgroundCanvas.BackgroundIndex(from)], face =>
        {
            var boxes = art.Get(SpriteSetNames.boxSprites);
            // Five boxes stand 0.16 apart, with the odd ones raised by 0.12: box 1 spans 0.26 to
            // 0.36 across and 0.67 to 0.84 up. The remainder repeats pictures when the set has
            // fewer than five, but the set must not be empty.
            for (var i = 0; i < 5; i++) Picture(face, boxes[i % boxes.Count], 0.1f + i * 0.16f, 0.55f + (i % 2) * 0.12f, 0.2f + i * 0.16f, 0.72f + (i % 2) * 0.12f);
            var coins = art.Get(SpriteSetNames.currencySprites);
            for (var i = 0; i < 3; i++) Picture(face, coins[0], 0.62f + i * 0.08f, 0.3f, 0.68f + i * 0.08f, 0.4f);
            Hero(face, art, 0.3f, 0.15f, 0.55f, 0.58f);
        });
        Page(pages, "Page2", backdrops[BackgroundCanvas.BackgroundIndex(into)], face =>
        {
            Hero(face, art, 0.12f, 0.18f, 0.32f, 0.55f);
            Picture(face, art.Get(SpriteSetNames.arrowSprites)[0], 0.4f, 0.3f, 0.6f, 0.42f);
            Caption(face, MapName(into));
        });
        // All three pages are still active at this point; showing them one at a time is left to
        // Cartoon.
        pages.GameObject.AddComponent<Cartoon>();
    }

    /// <summary>
    /// An index past the table gives an empty name. Negative ones are not checked, but both callers
    /// pass values held at 0 or above.
    /// </summary>
    private static string MapName(int index) => index < DataMap.Count ? DataMap.GetAt(index).name : "";

    // A panel: the backdrop in a frame, its pictures, and a tap mark at the lower right; the whole screen is its button.
    private static void Page(RectTransform pages, string name, Sprite backdrop, Action<RectTransform> draw)
    {
        var page = Ui.Box(pages, name, 0, 0, Ui.Width, Ui.Height);
        // A clear image over the whole page gives the button a surface that receives taps without
        // being seen.
        var catcher = Ui.Image(page, Color.Clear);
        var frame = Ui.Panel(page, "Frame", 40, 30, Ui.Width - 80, Ui.Height - 60, UiFace.Panel);
        var face = Ui.Area(frame, "Face", Vector2.Zero, Vector2.One);
        // The inset of 14 units on each side keeps the panel's border visible around the backdrop.
        face.OffsetMin = new Vector2(14f, 14f);
        face.OffsetMax = new Vector2(-14f, -14f);
        Ui.Image(face, Color.White, backdrop).RaycastTarget = false;
        // The callback runs after the backdrop is placed, so its pictures lie on top, and the tap
        // mark comes later still.
        draw(face);
        Picture(face, Ui.Picture(pages.World, SpriteSetNames.arrowSprites), 0.9f, 0.03f, 0.97f, 0.12f);
        var button = page.GameObject.AddComponent<Button>();
        button.TargetGraphic = catcher;
        // Keeps the invisible catcher clear while it is pressed, so a tap does not tint the page.
        button.PressedTint = Color.Clear;
    }

    private static void Hero(RectTransform face, GameArt art, float x0, float y0, float x1, float y1)
    {
        var body = Picture(face, art.Get(SpriteSetNames.heroSprites)[0], x0, y0, x1, y1);
        // The mask is placed by fractions of the body's rectangle, not the face's, so it follows
        // the hero: a body from 0.58 to 0.80 across puts the mask from about 0.65 to 0.73.
        var head = Ui.Image(body, "Mask", new Vector2(0.3f, 0.58f), new Vector2(0.7f, 0.93f), art.Get(SpriteSetNames.maskPack)[0], Color.White);
        head.PreserveAspect = true;
    }

    private static RectTransform Picture(RectTransform face, Sprite sprite, float x0, float y0, float x1, float y1)
    {
        var image = Ui.Image(face, "Picture", new Vector2(x0, y0), new Vector2(x1, y1), sprite, Color.White);
        image.PreserveAspect = true;
        // Returning the rectangle lets a caller nest more pictures in this one, as Hero does with
        // the mask.
        return image.GetComponent<RectTransform>()!;
    }

    private static void Caption(RectTransform face, string text)
    {
        // The strip spans the upper middle of the face and is drawn even when the text is empty.
        var strip = Ui.Area(face, "CaptionStrip", new Vector2(0.2f, 0.84f), new Vector2(0.8f, 0.97f));
        Ui.Image(strip, ArtPalette.Shade).RaycastTarget = false;
        Ui.Text(strip, "Caption", Vector2.Zero, Vector2.One, 40f, ArtPalette.Gold, text);
    }
}
