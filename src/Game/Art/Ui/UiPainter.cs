/*
 * Paints the fixed-size UI sprite sets: panels, buttons, gauge, joystick and lock. Each method
 * hands SheetPainting.Paint a set name, a frame count, a size and a callback that draws the frame
 * with the given index. The constants are those indexes, used both to choose what is drawn and to
 * pick a frame from the result. UiFacePainter draws the same panel, button and gauge looks at any
 * size from its own numbers, so a change of look has to be made in both.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Ui;

/// <summary>The screens' flat pieces. Panels and buttons keep their corners within 16 px so they can be stretched by nine slices.</summary>
public static class UiPainter
{
    /// <summary>
    /// No branch tests for this frame: it is what PaintButtons draws when the index is neither
    /// pressed nor disabled.
    /// </summary>
    public const int ButtonNormal = 0;
    public const int ButtonPressed = 1;
    public const int ButtonDisabled = 2;
    public const int GaugeBack = 0;
    public const int GaugeFill = 1;
    public const int JoystickBase = 0;
    public const int JoystickKnob = 1;

    /// <summary>
    /// Frame 0 is the light panel and frame 1 the shaded one; the 1 px inset leaves a margin inside
    /// the 96 px cell.
    /// </summary>
    public static Sprite[] PaintPanels() =>
        SheetPainting.Paint(SpriteSetNames.uiPanelSprites, 2, 96, (p, i) =>
            p.InkedRoundedRect(1, 1, 94, 94, 16, i == 0 ? ArtPalette.Cream : ArtPalette.Darker(ArtPalette.Cream, 0.12f)));

    public static Sprite[] PaintButtons() =>
        SheetPainting.Paint(SpriteSetNames.uiButtonSprites, 3, 160, 64, SheetPainting.Centre, (p, i) =>
        {
            var face = i == ButtonDisabled ? ArtPalette.Steel : ArtPalette.Gold;
            var drop = i == ButtonPressed ? 2f : 8f;
            // The face's bottom edge stays at y = 56 while its top moves. Normal: drop 8, top 2,
            // height 54. Pressed: drop 2, top 8, height 48.
            var top = 8f - drop + 2f;
            // Painted first, so the face covers all but the lower rim of the ink and the darker
            // side.
            p.FillRoundedRect(1, 9, 158, 54, 14, ArtPalette.Ink);
            p.FillRoundedRect(4, 12, 152, 48, 12, ArtPalette.Darker(face, 0.3f));
            p.InkedRoundedRect(1, top, 158, 54 - (8f - drop), 14, face);
            p.FillRoundedRect(10, top + 6, 140, 10, 5, ArtPalette.Lighter(face, 0.4f));
        });

    public static Sprite[] PaintGauge() =>
        SheetPainting.Paint(SpriteSetNames.uiGaugeSprites, 2, 200, 28, SheetPainting.Centre, (p, i) =>
        {
            if (i == GaugeBack) p.InkedRoundedRect(0, 0, 200, 28, 14, ArtPalette.Charcoal);
            else
            {
                // Inset 3 px from the track, with radius 14 - 3 = 11 so the curves stay parallel.
                // Both frames share one cell size, so they line up when overlaid.
                p.FillRoundedRect(3, 3, 194, 22, 11, ArtPalette.Green);
                p.FillRoundedRect(8, 6, 184, 6, 3, ArtPalette.Lighter(ArtPalette.Green, 0.4f));
            }
        });

    public static Sprite[] PaintJoystick() =>
        SheetPainting.Paint(SpriteSetNames.joystickSprites, 2, 200, (p, i) =>
        {
            var c = new Vector2(100);
            if (i == JoystickBase)
            {
                p.FillCircle(c, 98, ArtPalette.Ink.WithAlpha(0.35f));
                p.OutlineCircle(c, 98, 5, ArtPalette.White.WithAlpha(0.7f));
                // Y grows downward, so turn 0 puts a marker at the top, (100, 22), and a quarter
                // turn puts it at the right, (178, 100).
                foreach (var turn in new[] { 0f, MathF.PI / 2, MathF.PI, MathF.PI * 1.5f })
                    p.FillPolygon(ShapeKit.RegularPolygon(c + 78 * new Vector2(MathF.Sin(turn), -MathF.Cos(turn)), 9, 3, turn), ArtPalette.White.WithAlpha(0.7f));
                return;
            }
            p.InkedCircle(c, 44, ArtPalette.White);
            p.Glint(c, 44);
        });

    public static Sprite[] PaintLock() =>
        SheetPainting.Paint(SpriteSetNames.lockSprites, 1, 64, (p, _) =>
        {
            // The rings go first because the body, starting at their centre line y = 26, must
            // cover their lower half to leave a shackle.
            p.OutlineCircle(new Vector2(32, 26), 16, 9, ArtPalette.Ink);
            p.OutlineCircle(new Vector2(32, 26), 13, 4, ArtPalette.Steel);
            p.InkedRoundedRect(12, 26, 40, 32, 6, ArtPalette.Gold);
            p.FillCircle(new Vector2(32, 38), 5, ArtPalette.Ink);
            p.FillRect(30, 38, 4, 10, ArtPalette.Ink);
        });
}
