using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;
using Game.Art.Boxes;
using Game.Art.Hero;

namespace Game.Art.Items;

/// <summary>
/// The worn pieces, one picture per kind, each sized and pivoted to sit on the hero at <see cref="HeroRig"/>'s
/// points: masks on the head, gloves on each fist, capes hanging from the shoulders.
/// </summary>
public static class EquipmentPainter
{
    public const int MaskCell = 64;
    public const int GloveCell = 36;
    public const int CapeWidth = 96;
    public const int CapeHeight = 100;

    /// <summary>Picture 0 is the bare face (no mask); 1..8 the masks.</summary>
    public static Sprite[] PaintMasks() =>
        SheetPainting.Paint(SpriteSetNames.maskPack, ArtKinds.MaskKinds + 1, MaskCell, (p, i) =>
        {
            var centre = new Vector2(MaskCell / 2f);
            if (i == 0)
            {
                PaintEyes(p, centre);
                return;
            }
            var kind = i - 1;
            MaskFace.Paint(p, centre + new Vector2(0, 2), 24, ArtPalette.Hue(kind), ShapeKit.Line);
            if (kind % 2 == 1) p.FillRect(centre.X - 3, centre.Y - 14, 6, 26, ArtPalette.Darker(ArtPalette.Hue(kind)));
            if (kind >= 4) HornPair(p, centre, ArtPalette.Hue(kind + 3));
        });

    /// <summary>Pictures 0..7 the gloves; the last is the bare fist (no glove).</summary>
    public static Sprite[] PaintGloves() =>
        SheetPainting.Paint(SpriteSetNames.glovePack, ArtKinds.GloveKinds + 1, GloveCell, (p, i) =>
        {
            var centre = new Vector2(GloveCell / 2f);
            var colour = i == ArtKinds.GloveKinds ? ArtPalette.Skin : ArtPalette.Hue(i);
            p.InkedCircle(centre, 16, colour);
            p.Glint(centre, 16);
            if (i == ArtKinds.GloveKinds) return;
            p.InkedRoundedRect(centre.X - 15, centre.Y + 4, 30, 10, 3, ArtPalette.Lighter(colour, 0.5f), 2f);
            if (i >= 4) p.FillPolygon(ShapeKit.Star(centre + new Vector2(0, -3), 7, 3, 4), ArtPalette.White);
        });

    /// <summary>Pictures 0..7 the capes; the last is the plain collar (no cape). Pivot at the top centre (the shoulders).</summary>
    public static Sprite[] PaintCapes() =>
        SheetPainting.Paint(SpriteSetNames.capePack, ArtKinds.CapeKinds + 1, CapeWidth, CapeHeight, new Vector2(0.5f, 1f), (p, i) =>
        {
            var mid = CapeWidth / 2f;
            if (i < ArtKinds.CapeKinds)
            {
                var colour = ArtPalette.Hue(i + 2);
                var flare = 30 + i * 2;
                p.InkedPolygon(new[] { new Vector2(mid - 18, 4), new Vector2(mid + 18, 4), new Vector2(mid + flare, CapeHeight - 4), new Vector2(mid - flare, CapeHeight - 4) }, colour);
                p.FillRect(mid - flare + 6, CapeHeight - 16, flare * 2 - 12, 6, ArtPalette.Darker(colour));
            }
            p.InkedRoundedRect(mid - 20, 0, 40, 12, 6, ArtPalette.Gold, 2f);
        });

    private static void PaintEyes(ImagePainter p, Vector2 centre)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            p.FillRect(centre.X + side * 10 - 3, centre.Y - 6, 6, 9, ArtPalette.Ink);
            p.DrawLine(centre + new Vector2(side * 4, -12), centre + new Vector2(side * 16, -14), 3, ArtPalette.Ink);
        }
        p.DrawLine(centre + new Vector2(-6, 12), centre + new Vector2(6, 12), 3, ArtPalette.Ink);
    }

    private static void HornPair(ImagePainter p, Vector2 centre, Color colour)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            p.InkedPolygon(new[] { centre + new Vector2(side * 14, -16), centre + new Vector2(side * 24, -16), centre + new Vector2(side * 28, -30) }, colour, 2f);
        }
    }
}
