using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Ui;

/// <summary>The screens' flat pieces as sets of one size; <see cref="UiFacePainter"/> paints the faces at any size.</summary>
public static class UiPainter
{
    public const int ButtonNormal = 0;
    public const int ButtonPressed = 1;
    public const int ButtonDisabled = 2;
    public const int GaugeBack = 0;
    public const int GaugeFill = 1;
    public const int JoystickBase = 0;
    public const int JoystickKnob = 1;

    public static Sprite[] PaintPanels() =>
        SheetPainting.Paint(SpriteSetNames.uiPanelSprites, 2, 96, (p, i) => UiFacePainter.Face(p, i == 0 ? UiFace.Panel : UiFace.PanelShaded, 96, 96));

    public static Sprite[] PaintButtons() =>
        SheetPainting.Paint(SpriteSetNames.uiButtonSprites, 3, 160, 64, SheetPainting.Centre, (p, i) =>
            UiFacePainter.Face(p, i switch { ButtonPressed => UiFace.ButtonPressed, ButtonDisabled => UiFace.ButtonDisabled, _ => UiFace.Button }, 160, 64));

    public static Sprite[] PaintGauge() =>
        SheetPainting.Paint(SpriteSetNames.uiGaugeSprites, 2, 200, 28, SheetPainting.Centre, (p, i) =>
            UiFacePainter.Face(p, i == GaugeBack ? UiFace.Bar : UiFace.GaugeFill, 200, 28));

    public static Sprite[] PaintJoystick() =>
        SheetPainting.Paint(SpriteSetNames.joystickSprites, 2, 200, (p, i) =>
        {
            var c = new Vector2(100);
            if (i == JoystickBase)
            {
                p.FillCircle(c, 98, ArtPalette.Ink.WithAlpha(0.35f));
                p.OutlineCircle(c, 98, 5, ArtPalette.White.WithAlpha(0.7f));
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
            p.OutlineCircle(new Vector2(32, 26), 16, 9, ArtPalette.Ink);
            p.OutlineCircle(new Vector2(32, 26), 13, 4, ArtPalette.Steel);
            p.InkedRoundedRect(12, 26, 40, 32, 6, ArtPalette.Gold);
            p.FillCircle(new Vector2(32, 38), 5, ArtPalette.Ink);
            p.FillRect(30, 38, 4, 10, ArtPalette.Ink);
        });
}
