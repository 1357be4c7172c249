/*
 * Composes each reward picture from CurrencyPainter's icons or ChestPainter's chest, so it has no
 * shapes of its own and follows any change made there.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Art.Lobby;

/// <summary>The check-in week's reward pictures, by the week's picture index: a coin pile, diamonds, a chest, a golden chest.</summary>
public static class DailyRewardPainter
{
    /// <summary>
    /// The first four are picture indices, and Count sizes the sheet, so a new picture needs its
    /// index below Count and a case in Paint.
    /// </summary>
    public const int Coins = 0, Diamonds = 1, Chest = 2, GoldenChest = 3, Count = 4;
    private const int Cell = 96;

    public static Sprite[] Paint() =>
        SheetPainting.Paint(SpriteSetNames.dailyRewardPack, Count, Cell, (p, i) =>
        {
            var c = new Vector2(Cell / 2f);
            switch (i)
            {
                case Coins:
                    CurrencyPainter.PaintIcon(p, CurrencyPainter.Coin, c + new Vector2(-16, 12), 20);
                    CurrencyPainter.PaintIcon(p, CurrencyPainter.Coin, c + new Vector2(16, 12), 20);
                    // Painted last to lie on top: it reaches down to y = 56, over the lower coins,
                    // whose tops are at 40.
                    CurrencyPainter.PaintIcon(p, CurrencyPainter.Coin, c + new Vector2(0, -14), 22);
                    break;
                case Diamonds:
                    CurrencyPainter.PaintIcon(p, CurrencyPainter.Diamond, c + new Vector2(-14, 10), 20);
                    CurrencyPainter.PaintIcon(p, CurrencyPainter.Diamond, c + new Vector2(12, -10), 24);
                    break;
                // Takes both chest pictures, which differ only in colour.
                default:
                    ChestPainter.PaintChest(p, c + new Vector2(0, 8), 36, i == Chest ? ArtPalette.Wood : ArtPalette.Gold, open: false);
                    break;
            }
        });
}
