using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Ui;

/// <summary>Paints a <see cref="UiFace"/> at any size with the same corner radius and line weight.</summary>
public static class UiFacePainter
{
    /// <summary>How far a button's face stands above its side, in pixels; its caption sits on the face.</summary>
    public const float ButtonDrop = 8f;

    private const float PanelRadius = 16f;

    /// <summary>One face painted at <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public static Sprite PaintFace(UiFace face, int width, int height) =>
        SheetPainting.Paint($"{face}{width}x{height}", 1, Math.Max(1, width), Math.Max(1, height), SheetPainting.Centre,
            (p, _) => Face(p, face, width, height))[0];

    public static void Face(ImagePainter p, UiFace face, float w, float h)
    {
        var radius = MathF.Min(PanelRadius, h / 2f);
        switch (face)
        {
            case UiFace.Panel:
            case UiFace.PanelShaded:
                p.InkedRoundedRect(1, 1, w - 2, h - 2, radius, face == UiFace.Panel ? ArtPalette.Cream : ArtPalette.Darker(ArtPalette.Cream, 0.12f));
                break;
            case UiFace.Bar:
                p.InkedRoundedRect(0, 0, w, h, radius, ArtPalette.Charcoal);
                break;
            case UiFace.Badge:
                p.InkedRoundedRect(1, 1, w - 2, h - 2, radius, ArtPalette.Gold);
                break;
            case UiFace.GaugeFill:
                p.FillRoundedRect(3, 3, w - 6, h - 6, MathF.Max(0f, radius - 3), ArtPalette.Green);
                p.FillRoundedRect(8, 6, w - 16, (h - 6) * 0.27f, 3, ArtPalette.Lighter(ArtPalette.Green, 0.4f));
                break;
            default:
                Button(p, face, w, h, MathF.Min(14f, h / 2f));
                break;
        }
    }

    // A raised key: the face sits above its darker side, and sinks onto it when pressed.
    private static void Button(ImagePainter p, UiFace face, float w, float h, float radius)
    {
        var colour = face == UiFace.ButtonDisabled ? ArtPalette.Steel : ArtPalette.Gold;
        var drop = face == UiFace.ButtonPressed ? 2f : ButtonDrop;
        var top = ButtonDrop - drop + 2f;
        p.FillRoundedRect(1, ButtonDrop + 1, w - 2, h - ButtonDrop - 2, radius, ArtPalette.Ink);
        p.FillRoundedRect(4, ButtonDrop + 4, w - 8, h - ButtonDrop - 8, radius - 2, ArtPalette.Darker(colour, 0.3f));
        p.InkedRoundedRect(1, top, w - 2, h - ButtonDrop - 2 - (ButtonDrop - drop), radius, colour);
        p.FillRoundedRect(10, top + 6, w - 20, 10, 5, ArtPalette.Lighter(colour, 0.4f));
    }
}
