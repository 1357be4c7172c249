/*
 * Paints the shop sheet under whichever set name the caller gives, with PaintPackage choosing the
 * picture by store position. Bundles come first, the slot package is the last index, and what lies
 * between is a gift box. Diamonds and the chest are borrowed from the other lobby painters.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Lobby;

/// <summary>
/// Shop pictures in store order: six diamond bundles growing in size, six gift packages, then the slot package.
/// </summary>
public static class PackagePainter
{
    private const int Cell = 120;
    private const int DiamondBundles = 6;

    public static Sprite[] Paint(string setName) =>
        SheetPainting.Paint(setName, ArtKinds.PackageKinds, Cell, PaintPackage);

    private static void PaintPackage(ImagePainter p, int i)
    {
        var c = new Vector2(Cell / 2f);
        p.InkedRoundedRect(2, 2, Cell - 4, Cell - 4, 18, ArtPalette.Darker(ArtPalette.Blue, 0.45f));
        if (i < DiamondBundles)
        {
            // Counts down so that nearer, lower diamonds are painted over the ones behind; bundle
            // i shows i + 1 of them.
            for (var k = i; k >= 0; k--)
            {
                // Three to a row, the second row 26 higher, and odd ones raised 6 more: k = 5
                // lands at (26, -18) from the centre. The radius grows with the bundle, from 16 to
                // 26.
                var spot = c + new Vector2((k % 3 - 1) * 26, 14 - k / 3 * 26 - (k % 2) * 6);
                CurrencyPainter.PaintIcon(p, CurrencyPainter.Diamond, spot, 16 + i * 2);
            }
            return;
        }
        if (i == ArtKinds.PackageKinds - 1)
        {
            ChestPainter.PaintChest(p, c + new Vector2(0, 8), 32, ArtPalette.Wood, open: false);
            p.InkedRoundedRect(Cell - 44, 12, 30, 30, 8, ArtPalette.Green, 2.5f);
            p.FillRect(Cell - 32, 18, 6, 18, ArtPalette.White);
            p.FillRect(Cell - 38, 24, 18, 6, ArtPalette.White);
            return;
        }
        // Gifts start at index 6, which takes hue 4, and each later one moves on by one hue.
        var colour = ArtPalette.Hue(i - DiamondBundles + 4);
        p.InkedRoundedRect(c.X - 36, c.Y - 20, 72, 52, 6, colour);
        p.InkedRoundedRect(c.X - 40, c.Y - 34, 80, 18, 6, ArtPalette.Lighter(colour, 0.2f));
        p.FillRect(c.X - 6, c.Y - 34, 12, 66, ArtPalette.Gold);
        foreach (var side in new[] { -1f, 1f })
            p.InkedPolygon(new[] { c + new Vector2(0, -34), c + new Vector2(side * 24, -50), c + new Vector2(side * 20, -32) }, ArtPalette.Gold, 2f);
    }
}
