/*
 * Paints closed chests for the box pack and the three states of a box slot. Both sheets go through
 * PaintChest, which builds a chest from a centre, a radius, a colour and an open flag, and which
 * the daily reward and shop pictures call too. A change to its proportions therefore shows in all
 * of those pictures.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Lobby;

/// <summary>Reward chests: the box pack (one per box kind, grade colours rising) and the box-slot faces empty, opening, opened.</summary>
public static class ChestPainter
{
    /// <summary>
    /// The slot values double as picture indices in the sheet from PaintSlots, so their order and
    /// the sheet's count of 3 belong together.
    /// </summary>
    public const int SlotEmpty = 0;
    public const int SlotOpening = 1;
    public const int SlotOpened = 2;
    private const int ChestCell = 96;
    private const int SlotCell = 120;
    /// <summary>
    /// Indexed by box kind modulo the length, so a kind past the sixth would start again at wood.
    /// </summary>
    private static readonly Color[] Grades = { ArtPalette.Wood, ArtPalette.Steel, ArtPalette.Green, ArtPalette.Blue, ArtPalette.Purple, ArtPalette.Gold };

    public static Sprite[] PaintBoxPack() =>
        SheetPainting.Paint(SpriteSetNames.boxPack, ArtKinds.ItemBoxKinds, ChestCell, (p, i) =>
            PaintChest(p, new Vector2(ChestCell / 2f), 40, Grades[i % Grades.Length], open: false));

    public static Sprite[] PaintSlots() =>
        SheetPainting.Paint(SpriteSetNames.boxSlotSprites, 3, SlotCell, (p, i) =>
        {
            var centre = new Vector2(SlotCell / 2f);
            p.InkedRoundedRect(2, 2, SlotCell - 4, SlotCell - 4, 16, i == SlotEmpty ? ArtPalette.SteelDark : ArtPalette.Cream);
            if (i == SlotEmpty)
            {
                p.FillRect(centre.X - 4, centre.Y - 20, 8, 40, ArtPalette.Steel);
                p.FillRect(centre.X - 20, centre.Y - 4, 40, 8, ArtPalette.Steel);
                return;
            }
            // Only the opened state lifts the lid; the opening one shows a closed chest and is
            // told apart by the clock badge painted over its corner.
            PaintChest(p, centre + new Vector2(0, 6), 38, ArtPalette.Wood, open: i == SlotOpened);
            if (i == SlotOpening) p.InkedCircle(new Vector2(SlotCell - 24, 24), 14, ArtPalette.White, 2.5f);
            if (i == SlotOpening) p.DrawLine(new Vector2(SlotCell - 24, 24), new Vector2(SlotCell - 24, 15), 3, ArtPalette.Ink);
        });

    public static void PaintChest(ImagePainter p, Vector2 c, float r, Color colour, bool open)
    {
        // A closed lid, 0.5r high, starts at -0.7r and so ends at -0.2r, just where the body
        // begins; with r = 40 and the centre at 48 it covers 20 to 40. Opening raises it by 0.35r,
        // which leaves the gap for the dark inside and the glow.
        var lidTop = open ? c.Y - r * 1.05f : c.Y - r * 0.7f;
        p.InkedRoundedRect(c.X - r, c.Y - r * 0.2f, r * 2, r * 0.9f, 6, colour);
        if (open)
        {
            p.FillRect(c.X - r + 4, c.Y - r * 0.28f, r * 2 - 8, r * 0.16f, ArtPalette.Ink);
            // Painted before the lid, which hides the star's upper tips so that the light seems to
            // come from inside.
            p.FillPolygon(ShapeKit.Star(c + new Vector2(0, -r * 0.35f), r * 0.5f, r * 0.2f, 8), ArtPalette.Gold);
        }
        p.InkedRoundedRect(c.X - r, lidTop, r * 2, r * 0.5f, 8, ArtPalette.Lighter(colour, 0.15f));
        p.InkedRoundedRect(c.X - r * 0.15f, c.Y - r * 0.35f, r * 0.3f, r * 0.4f, 3, ArtPalette.Gold, 2f);
    }
}
