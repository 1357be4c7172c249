/*
 * Paints the coin's spin frames and the currency icons. The spin narrows an ellipse polygon from
 * frame to frame, while the icons come from PaintIcon, which draws at any centre and radius so
 * that the daily reward and shop pictures can reuse it. The currency constants are both
 * PaintIcon's selector and the picture order of the icon sheet, so renumbering them moves pictures
 * as well.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Lobby;

/// <summary>The coin (battle pickup, as spin frames) and the three currency icons: coin, diamond, troll token.</summary>
public static class CurrencyPainter
{
    public const int Coin = 0;
    public const int Diamond = 1;
    public const int TrollToken = 2;
    private const int SpinFrames = 4;
    private const int CoinCell = 40;
    private const int IconCell = 64;

    public static Sprite[] PaintCoinSpin() =>
        SheetPainting.Paint(SpriteSetNames.coinSprites, SpinFrames, CoinCell, (p, i) =>
        {
            // The cosine gives the coin's width as a share of its height: 1 at frame 0 and about
            // 0.71 at frame 1. At frame 2 it is practically 0, and the floor of 0.18 leaves an
            // edge about 3 pixels to each side instead of a polygon with no area.
            var squash = MathF.Max(0.18f, MathF.Cos(i * MathF.PI / SpinFrames));
            var centre = new Vector2(CoinCell / 2f);
            p.InkedPolygon(Ellipse(centre, 17 * squash, 17), ArtPalette.Gold, 2.5f);
            // The inner disc is left out once the coin is too narrow to show its face.
            if (squash > 0.5f) p.FillPolygon(Ellipse(centre, 9 * squash, 9), ArtPalette.GoldDark);
        });

    public static Sprite[] PaintIcons() =>
        SheetPainting.Paint(SpriteSetNames.currencySprites, 3, IconCell, (p, i) => PaintIcon(p, i, new Vector2(IconCell / 2f), 28));

    /// <summary>
    /// Sizes follow r, apart from the 3-pixel ring and the mouth's corner radius. A currency other
    /// than Coin or Diamond falls to the default and is drawn as the token rather than failing.
    /// </summary>
    public static void PaintIcon(ImagePainter p, int currency, Vector2 c, float r)
    {
        switch (currency)
        {
            case Coin:
                p.InkedCircle(c, r, ArtPalette.Gold);
                p.OutlineCircle(c, r * 0.65f, 3, ArtPalette.GoldDark);
                p.FillRect(c.X - r * 0.12f, c.Y - r * 0.4f, r * 0.24f, r * 0.8f, ArtPalette.GoldDark);
                p.Glint(c, r);
                break;
            case Diamond:
                p.InkedPolygon(new[] { c + new Vector2(-r * 0.9f, -r * 0.3f), c + new Vector2(-r * 0.5f, -r * 0.8f), c + new Vector2(r * 0.5f, -r * 0.8f), c + new Vector2(r * 0.9f, -r * 0.3f), c + new Vector2(0, r) }, ArtPalette.Teal);
                p.FillPolygon(new[] { c + new Vector2(-r * 0.45f, -r * 0.3f), c + new Vector2(r * 0.45f, -r * 0.3f), c + new Vector2(0, r * 0.7f) }, ArtPalette.Lighter(ArtPalette.Teal, 0.5f));
                break;
            default:
                p.InkedCircle(c, r, ArtPalette.Purple);
                p.FillPolygon(new[] { c + new Vector2(-r * 0.5f, -r * 0.45f), c + new Vector2(-r * 0.15f, -r * 0.1f), c + new Vector2(-r * 0.6f, 0) }, ArtPalette.White);
                p.FillPolygon(new[] { c + new Vector2(r * 0.5f, -r * 0.45f), c + new Vector2(r * 0.15f, -r * 0.1f), c + new Vector2(r * 0.6f, 0) }, ArtPalette.White);
                p.FillRoundedRect(c.X - r * 0.45f, c.Y + r * 0.25f, r * 0.9f, r * 0.25f, 3, ArtPalette.White);
                break;
        }
    }

    /// <summary>
    /// Walks the outline in 24 steps of 15 degrees, starting at the right; equal radii give a near
    /// circle, and a smaller rx squeezes it sideways only.
    /// </summary>
    private static Vector2[] Ellipse(Vector2 centre, float rx, float ry)
    {
        const int corners = 24;
        var points = new Vector2[corners];
        for (var k = 0; k < corners; k++) points[k] = centre + new Vector2(MathF.Cos(k * MathF.Tau / corners) * rx, MathF.Sin(k * MathF.Tau / corners) * ry);
        return points;
    }
}
