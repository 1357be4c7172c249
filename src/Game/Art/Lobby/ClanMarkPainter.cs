using System.Numerics;
using Engine.Rendering;

namespace Game.Art.Lobby;

/// <summary>
/// Clan marks by <c>mark_index</c>: a shield in one colour carrying a star of a different tip count; and the mark of
/// a member without a clan, an empty grey shield.
/// </summary>
public static class ClanMarkPainter
{
    private const int Cell = 80;

    public static Sprite[] Paint() =>
        SheetPainting.Paint(SpriteSetNames.clanMarkSprites, ArtKinds.ClanMarks, Cell, (p, i) =>
        {
            var colour = ArtPalette.Hue(i);
            p.InkedPolygon(new[] { new Vector2(10, 8), new Vector2(70, 8), new Vector2(70, 44), new Vector2(40, 74), new Vector2(10, 44) }, colour);
            p.FillRect(13, 11, 54, 8, ArtPalette.Lighter(colour, 0.3f));
            p.InkedPolygon(ShapeKit.Star(new Vector2(40, 38), 18, 8, 3 + i % 6, i / 6 * 0.3f), i / 6 == 0 ? ArtPalette.White : ArtPalette.Gold, 2f);
        });

    public static Sprite[] PaintNoClan() =>
        SheetPainting.Paint(SpriteSetNames.noClanMarkSprites, 1, Cell, (p, _) =>
        {
            p.InkedPolygon(new[] { new Vector2(10, 8), new Vector2(70, 8), new Vector2(70, 44), new Vector2(40, 74), new Vector2(10, 44) }, ArtPalette.Steel);
            p.FillRect(26, 36, 28, 7, ArtPalette.SteelDark);
        });
}
