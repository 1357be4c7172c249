using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Items;

/// <summary>Picture 0 is the empty pet slot; then the five pets in table order: boxer, skill pet, eater and two idle pets.</summary>
public static class PetPainter
{
    private const int Cell = 80;

    public static Sprite[] Paint() =>
        SheetPainting.Paint(SpriteSetNames.petPack, ArtKinds.PetKinds + 1, Cell, (p, i) =>
        {
            var centre = new Vector2(Cell / 2f, Cell / 2f + 4);
            if (i == 0)
            {
                p.OutlineCircle(centre, 26, 4, ArtPalette.Steel);
                p.FillCircle(centre, 8, ArtPalette.Steel);
                return;
            }
            var colour = ArtPalette.Hue(i + 4);
            PaintBody(p, centre, colour, i - 1);
        });

    private static void PaintBody(ImagePainter p, Vector2 centre, Color colour, int kind)
    {
        var ears = kind == 3 ? 3 : 0;
        if (kind == 3 || kind == 0)
        {
            foreach (var side in new[] { -1f, 1f })
                p.InkedPolygon(new[] { centre + new Vector2(side * 8, -20), centre + new Vector2(side * 26, -16 + ears), centre + new Vector2(side * 22, -36) }, colour, 2.5f);
        }
        if (kind == 4)
        {
            foreach (var side in new[] { -1f, 1f })
                p.InkedPolygon(new[] { centre + new Vector2(side * 20, -4), centre + new Vector2(side * 36, 6), centre + new Vector2(side * 22, 12) }, ArtPalette.Lighter(colour), 2.5f);
        }
        p.InkedCircle(centre, 26, colour);
        p.Glint(centre, 26);
        foreach (var side in new[] { -1f, 1f })
        {
            p.FillCircle(centre + new Vector2(side * 9, -6), 5, ArtPalette.White);
            p.FillCircle(centre + new Vector2(side * 9 + 1, -5), 2.5f, ArtPalette.Ink);
        }
        switch (kind)
        {
            case 0:
                foreach (var side in new[] { -1f, 1f }) p.InkedCircle(centre + new Vector2(side * 24, 12), 9, ArtPalette.Red, 2.5f);
                break;
            case 1:
                p.InkedPolygon(ShapeKit.Star(centre + new Vector2(0, -30), 14, 6, 5), ArtPalette.Gold, 2.5f);
                break;
            case 2:
                p.FillRoundedRect(centre.X - 14, centre.Y + 4, 28, 14, 6, ArtPalette.Ink);
                p.FillRect(centre.X - 10, centre.Y + 4, 6, 5, ArtPalette.White);
                p.FillRect(centre.X + 4, centre.Y + 4, 6, 5, ArtPalette.White);
                break;
            default:
                p.FillPolygon(new[] { centre + new Vector2(-5, 6), centre + new Vector2(5, 6), centre + new Vector2(0, 12) }, ArtPalette.Orange);
                break;
        }
    }
}
