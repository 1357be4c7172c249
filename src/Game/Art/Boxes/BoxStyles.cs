/*
 * Holds the table that drives both the box sheets and the fragment pack. BoxPainter reads one row
 * at a time, while FragmentPainter walks the whole array and finds a row by its position.
 */
namespace Game.Art.Boxes;

/// <summary>Every damage-staged target, in battle pool order (0 to 9), then the door and the mask box.</summary>
public static class BoxStyles
{
    /// <summary>
    /// Inserting or reordering rows shifts the fragment frames of the rows after them, so the order
    /// is a contract. Each seed is distinct and fixes both the crack pattern and the shard shapes.
    /// The decor given for the ball and the door is not drawn.
    /// </summary>
    public static readonly BoxStyle[] All =
    {
        new(SpriteSetNames.boxSprites, 100, 100, ArtPalette.Wood, BoxShape.Crate, BoxDecor.Planks, 11),
        new(SpriteSetNames.middleboxSprites, 150, 150, ArtPalette.Wood, BoxShape.Crate, BoxDecor.Planks, 12),
        new(SpriteSetNames.bigboxSprites, 200, 200, ArtPalette.Wood, BoxShape.Crate, BoxDecor.Planks, 13),
        new(SpriteSetNames.blackboxSprites, 100, 100, ArtPalette.Charcoal, BoxShape.Crate, BoxDecor.Rivets, 14),
        new(SpriteSetNames.genboxSprites, 150, 150, ArtPalette.Green, BoxShape.Crate, BoxDecor.Arrow, 15),
        new(SpriteSetNames.ballboxSprites, 100, 100, ArtPalette.Orange, BoxShape.Ball, BoxDecor.Planks, 16),
        new(SpriteSetNames.redboxSprites, 100, 100, ArtPalette.Red, BoxShape.Crate, BoxDecor.Rivets, 17),
        new(SpriteSetNames.blueboxSprites, 100, 100, ArtPalette.Blue, BoxShape.Crate, BoxDecor.Rivets, 18),
        new(SpriteSetNames.superbigboxSprites, 300, 300, ArtPalette.Wood, BoxShape.Crate, BoxDecor.Planks, 19),
        new(SpriteSetNames.bigblackboxSprites, 200, 200, ArtPalette.Charcoal, BoxShape.Crate, BoxDecor.Rivets, 20),
        new(SpriteSetNames.doorboxSprites, 200, 300, ArtPalette.WoodDark, BoxShape.Door, BoxDecor.Rivets, 21),
        new(SpriteSetNames.maskboxSprites, 200, 200, ArtPalette.Purple, BoxShape.Crate, BoxDecor.Mask, 22),
    };
}
