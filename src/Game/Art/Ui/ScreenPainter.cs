using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Ui;

/// <summary>The start-up screens' pictures: the backdrop, the fist emblem and the drop-down arrow.</summary>
public static class ScreenPainter
{
    private const int FistCell = 128;

    /// <summary>A narrow vertical gradient, stretched over the whole screen.</summary>
    public static Sprite[] PaintBackdrop() =>
        SheetPainting.Paint(SpriteSetNames.screenBackdropSprites, 1, 8, 64, SheetPainting.Centre, (p, _) =>
            p.FillGradient(0, 0, 8, 64, ArtPalette.Dusk, ArtPalette.Night, GradientDirection.Vertical));

    /// <summary>A clenched fist seen from the front: four fingers over the palm, the thumb across them, a red cuff.</summary>
    public static Sprite[] PaintFist() =>
        SheetPainting.Paint(SpriteSetNames.fistEmblemSprites, 1, FistCell, (p, _) =>
        {
            p.InkedRoundedRect(22, 34, 88, 62, 18, ArtPalette.Gold);
            for (var i = 0; i < 4; i++) p.InkedRoundedRect(22 + i * 22, 14, 22, 38, 11, ArtPalette.Gold);
            p.InkedRoundedRect(12, 58, 70, 26, 13, ArtPalette.Orange);
            p.InkedRoundedRect(34, 92, 64, 30, 6, ArtPalette.Red);
            p.FillRect(40, 102, 52, 6, ArtPalette.Lighter(ArtPalette.Red, 0.45f));
            for (var i = 0; i < 4; i++) p.FillRoundedRect(27 + i * 22, 20, 8, 12, 4, ArtPalette.Glint);
        });

    /// <summary>Points right, at the selected entry of a drop-down.</summary>
    public static Sprite[] PaintArrow() =>
        SheetPainting.Paint(SpriteSetNames.arrowSprites, 1, 32, (p, _) =>
            p.InkedPolygon([new Vector2(6, 3), new Vector2(30, 16), new Vector2(6, 29)], ArtPalette.Gold, 2.5f));
}
