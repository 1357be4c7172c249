/*
 * Paints the skill effects as the frames of one sheet, using the frame number as the enum value.
 * Each frame goes to a first switch, whose default hands the remaining effects to a second one.
 * The cases layer shapes from back to front, so the order of calls within a case decides what
 * stays visible. Coordinates are pixels in a 128 by 128 cell with y growing downward, given either
 * from the top left corner or as offsets from the middle. Nothing carries over from one frame to
 * the next.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Skills;

/// <summary>
/// One frame per <see cref="SkillEffect"/>, each a flat outlined shape in the run's palette on a 128-pixel cell
/// (1.28 world units); the battle scales them to the size a skill needs.
/// </summary>
public static class SkillEffectPainter
{
    public const int Cell = 128;
    /// <summary>
    /// The one-argument constructor sets both components, so this is (64, 64), the middle of the
    /// cell.
    /// </summary>
    private static readonly Vector2 C = new(Cell / 2f);

    /// <summary>
    /// The frame number is cast straight to the enum, so the values must run from 0 without gaps or
    /// duplicates for each effect to get its own frame. A new enum value adds a frame by itself,
    /// but needs a case below before anything is painted on it.
    /// </summary>
    public static Sprite[] Paint() =>
        SheetPainting.Paint(SpriteSetNames.skillEffectSprites, Enum.GetValues<SkillEffect>().Length, Cell, (p, i) => PaintOne(p, (SkillEffect)i));

    private static void PaintOne(ImagePainter p, SkillEffect effect)
    {
        switch (effect)
        {
            case SkillEffect.Slam:
                // Both stars share the centre (64, 84) and the 9 tips, so the gold one lies
                // aligned inside the orange one.
                p.InkedPolygon(ShapeKit.Star(C + new Vector2(0, 20), 60, 26, 9), ArtPalette.Orange);
                p.FillPolygon(ShapeKit.Star(C + new Vector2(0, 20), 34, 16, 9), ArtPalette.Gold);
                break;
            case SkillEffect.Fireball:
            case SkillEffect.Fireball2:
                // Variants of an effect differ only in a colour chosen up front. Locals declared
                // in a case are in scope for the whole switch, hence a different name in each.
                var hot = effect == SkillEffect.Fireball ? ArtPalette.Blue : ArtPalette.Purple;
                // The tail goes first because its notch at (74, 64) has to vanish under the ball,
                // which is centred at (80, 64). The tail's tip at x 4 makes the fireball head
                // right.
                p.InkedPolygon([C + new Vector2(-60, 0), C + new Vector2(-10, -34), C + new Vector2(10, 0), C + new Vector2(-10, 34)], ArtPalette.Lighter(hot));
                p.InkedCircle(C + new Vector2(16, 0), 38, hot);
                p.FillCircle(C + new Vector2(22, -4), 18, ArtPalette.White);
                break;
            case SkillEffect.SpeedLines:
                // Each line starts 6 pixels further right and ends 10 sooner than the one above,
                // so the lengths fall from 108 to 44 in steps of 16.
                for (var k = 0; k < 5; k++) p.InkedLine(new Vector2(10 + k * 6, 24 + k * 20), new Vector2(118 - k * 10, 24 + k * 20), 5, ArtPalette.White, 2);
                break;
            case SkillEffect.Sparkle:
                // 1.57 is about a quarter turn, so the stars sit right, below, left and above,
                // gold on the horizontal and teal on the vertical. They reach 34 + 22 = 56 pixels
                // out, inside the half cell of 64.
                for (var k = 0; k < 4; k++)
                    p.InkedPolygon(ShapeKit.Star(C + 34 * new Vector2(MathF.Cos(k * 1.57f), MathF.Sin(k * 1.57f)), 22, 7, 4), k % 2 == 0 ? ArtPalette.Gold : ArtPalette.Teal, 2);
                // 0.78 is about an eighth of a turn, which points this star's tips into the gaps
                // between the other four.
                p.InkedPolygon(ShapeKit.Star(C, 30, 10, 4, 0.78f), ArtPalette.White, 2);
                break;
            case SkillEffect.Skull:
                p.InkedCircle(C - new Vector2(0, 8), 44, ArtPalette.Mist);
                p.FillCircle(C + new Vector2(-18, -12), 12, ArtPalette.Purple);
                p.FillCircle(C + new Vector2(18, -12), 12, ArtPalette.Purple);
                // The jaw starts at y 90 while the head reaches down to 100; painted later, its
                // ink edge draws the line between them.
                p.InkedRoundedRect(C.X - 22, C.Y + 26, 44, 22, 6, ArtPalette.Mist);
                break;
            case SkillEffect.Daggers:
            case SkillEffect.Daggers2:
                var blade = effect == SkillEffect.Daggers ? ArtPalette.Steel : ArtPalette.Gold;
                for (var k = 0; k < 6; k++)
                {
                    var dir = new Vector2(MathF.Cos(k * MathF.Tau / 6), MathF.Sin(k * MathF.Tau / 6));
                    // (-dir.Y, dir.X) is the direction turned by a quarter, so it spreads the base
                    // 9 pixels to either side. For k = 0 the tip is (122, 64) and the base corners
                    // are (82, 73) and (82, 55).
                    p.InkedPolygon([C + dir * 58, C + dir * 18 + new Vector2(-dir.Y, dir.X) * 9, C + dir * 18 - new Vector2(-dir.Y, dir.X) * 9], blade, 2);
                }
                p.InkedCircle(C, 14, ArtPalette.RedDark);
                break;
            case SkillEffect.Wave:
            case SkillEffect.Wave2:
                var ring = effect == SkillEffect.Wave ? ArtPalette.Gold : ArtPalette.Red;
                // The radii are 60, 44 and 28; only the outermost ring is ink, as the outline of
                // the whole wave.
                for (var k = 0; k < 3; k++) p.OutlineCircle(C, 60 - k * 16, 8, k == 0 ? ArtPalette.Ink : ring);
                p.InkedCircle(C, 18, ArtPalette.White);
                break;
            case SkillEffect.Beam:
                // The bands narrow from 48 to 40 to 16 pixels around the same middle, y 64. They
                // run the full cell width, so ink shows above and below but does not close the
                // ends.
                p.FillRect(0, 40, Cell, 48, ArtPalette.Ink);
                p.FillRect(0, 44, Cell, 40, ArtPalette.Teal);
                p.FillRect(0, 56, Cell, 16, ArtPalette.White);
                break;
            case SkillEffect.Slash:
            case SkillEffect.Slash2:
                var edge = effect == SkillEffect.Slash ? ArtPalette.White : ArtPalette.Gold;
                p.InkedPolygon([new Vector2(0, 70), new Vector2(64, 40), new Vector2(128, 64), new Vector2(64, 82)], edge);
                // The teal core is the same for both variants; only the border around it carries
                // the variant's colour.
                p.FillPolygon([new Vector2(20, 66), new Vector2(64, 54), new Vector2(108, 64), new Vector2(64, 72)], ArtPalette.Teal);
                break;
            case SkillEffect.WheelDisc:
                p.InkedCircle(C, 58, ArtPalette.Orange);
                for (var k = 0; k < 8; k++)
                    p.DrawLine(C, C + 52 * new Vector2(MathF.Cos(k * MathF.PI / 4), MathF.Sin(k * MathF.PI / 4)), 6, ArtPalette.Gold);
                p.InkedCircle(C, 16, ArtPalette.RedDark);
                break;
            case SkillEffect.SplitRing:
                // Ink goes first, so that the narrower gold ring leaves some of it showing as its
                // outline.
                p.OutlineCircle(C, 56, 10, ArtPalette.Ink);
                p.OutlineCircle(C, 54, 6, ArtPalette.Gold);
                p.OutlineCircle(C, 36, 4, ArtPalette.White);
                break;
            case SkillEffect.Gauge:
                p.InkedRoundedRect(6, 50, 116, 28, 12, ArtPalette.Charcoal);
                // The bar is inset by 6 pixels: 3 for the track's ink and 3 of charcoal left
                // visible all round. Keep both rectangles in step when resizing.
                p.FillRoundedRect(12, 56, 104, 16, 8, ArtPalette.Orange);
                break;
            case SkillEffect.Golem:
            case SkillEffect.Golem2:
                var stone = effect == SkillEffect.Golem ? ArtPalette.Steel : ArtPalette.Purple;
                p.InkedRoundedRect(20, 30, 88, 90, 22, stone);
                // The head overlaps the body by 16 pixels, from y 30 to 46, and is painted second
                // so that it stands in front with its outline whole.
                p.InkedRoundedRect(36, 6, 56, 40, 14, ArtPalette.Lighter(stone));
                p.FillCircle(new Vector2(54, 24), 5, ArtPalette.Gold);
                p.FillCircle(new Vector2(74, 24), 5, ArtPalette.Gold);
                p.InkedLine(new Vector2(40, 60), new Vector2(64, 80), 4, ArtPalette.Darker(stone), 1);
                break;
            case SkillEffect.Coins:
                // No offset exceeds 40 on either axis, so with a radius of 16 the coins stay
                // within 56 pixels of the middle and inside the cell. Where two overlap, the later
                // entry lies on top.
                foreach (var (dx, dy) in new[] { (-34, 20), (0, -24), (34, 16), (-10, 40), (24, -40) })
                    p.InkedCircle(C + new Vector2(dx, dy), 16, ArtPalette.Gold, 2);
                break;
            case SkillEffect.Moon:
                p.InkedCircle(C, 56, ArtPalette.Cream);
                p.FillCircle(C + new Vector2(-18, -12), 10, ArtPalette.Darker(ArtPalette.Cream, 0.2f));
                p.FillCircle(C + new Vector2(20, 18), 14, ArtPalette.Darker(ArtPalette.Cream, 0.2f));
                p.FillCircle(C + new Vector2(0, 6), 6, ArtPalette.Ink);
                break;
            case SkillEffect.Muzzle:
                p.InkedPolygon(ShapeKit.Star(C, 40, 16, 7), ArtPalette.Gold, 2);
                break;
            default:
                // Effects without a case above continue in the second switch, so an effect given a
                // case in both would only ever use the one above.
                PaintObject(p, effect);
                break;
        }
    }

    // The objects the skills make; their behaviours come with their own types.
    private static void PaintObject(ImagePainter p, SkillEffect effect)
    {
        // There is no default here: a value without a case leaves its frame unpainted and raises
        // no error.
        switch (effect)
        {
            case SkillEffect.Blackhole:
                // Largest disc first, since each later one covers the middle of the one before and
                // leaves only a ring of it.
                p.InkedCircle(C, 60, ArtPalette.Purple);
                p.FillCircle(C, 42, ArtPalette.Dusk);
                p.FillCircle(C, 26, ArtPalette.Night);
                break;
            case SkillEffect.Bomb:
                p.InkedCircle(C + new Vector2(0, 10), 40, ArtPalette.Charcoal);
                // The fuse starts about 40 pixels from the body's centre, right on its rim, and
                // ends just under the spark, whose top tip touches the cell's upper edge.
                p.InkedLine(C + new Vector2(18, -26), C + new Vector2(34, -50), 5, ArtPalette.WoodDark, 2);
                p.InkedPolygon(ShapeKit.Star(C + new Vector2(36, -52), 12, 5, 5), ArtPalette.Orange, 2);
                // Centre and radius must match the body's for the highlight to sit on it; here it
                // lands at (50, 60) with radius 10.
                p.Glint(C + new Vector2(0, 10), 40);
                break;
            case SkillEffect.Tornado:
                // Half the width is 10 + k * 9, taken off 64 to centre each bar. The widths grow
                // from 20 at the bottom to 92 at the top, and bars 16 high set 22 apart leave gaps
                // of 6.
                for (var k = 0; k < 5; k++) p.InkedRoundedRect(64 - (10 + k * 9), 100 - k * 22, 2 * (10 + k * 9), 16, 8, k % 2 == 0 ? ArtPalette.Mist : ArtPalette.Steel, 2);
                break;
            case SkillEffect.Rift:
                // A tear in the air: its glowing edge, the dark beyond it, a hot seam down the middle.
                p.InkedPolygon([new Vector2(64, 0), new Vector2(90, 40), new Vector2(76, 64), new Vector2(96, 128), new Vector2(42, 72), new Vector2(56, 44)], ArtPalette.Pink);
                p.FillPolygon([new Vector2(64, 14), new Vector2(80, 42), new Vector2(68, 66), new Vector2(82, 112), new Vector2(52, 72), new Vector2(62, 46)], ArtPalette.Night);
                // The two strokes share the point (70, 60), so the seam bends without a break, and
                // both ends stay inside the dark shape.
                p.DrawLine(new Vector2(64, 22), new Vector2(70, 60), 3, ArtPalette.Lighter(ArtPalette.Pink, 0.6f));
                p.DrawLine(new Vector2(70, 60), new Vector2(76, 100), 3, ArtPalette.Lighter(ArtPalette.Pink, 0.6f));
                break;
            case SkillEffect.Cloud:
                // Each puff is inked separately, so outlines also cross the inside of the cloud;
                // the last entry lies in front.
                foreach (var (dx, dy, r) in new[] { (-30, 10, 30), (24, 8, 34), (0, -16, 36), (0, 22, 30) })
                    p.InkedCircle(C + new Vector2(dx, dy), r, ArtPalette.Green, 2);
                break;
            case SkillEffect.HellHound:
                p.InkedRoundedRect(24, 50, 80, 44, 18, ArtPalette.RedDark);
                // The head overlaps the body's left end and the tail leaves on the right, so the
                // hound faces left.
                p.InkedCircle(new Vector2(30, 50), 24, ArtPalette.Red);
                p.FillCircle(new Vector2(24, 44), 5, ArtPalette.Gold);
                p.InkedLine(new Vector2(104, 60), new Vector2(122, 40), 6, ArtPalette.Orange, 2);
                break;
            case SkillEffect.LaserColumn:
                // Built like the beam but upright: widths of 56, 48 and 16 around x 64, with no
                // ink closing the top and bottom.
                p.FillRect(36, 0, 56, Cell, ArtPalette.Ink);
                p.FillRect(40, 0, 48, Cell, ArtPalette.Red);
                p.FillRect(56, 0, 16, Cell, ArtPalette.White);
                break;
            case SkillEffect.Flag:
                p.InkedLine(new Vector2(36, 8), new Vector2(36, 124), 6, ArtPalette.WoodDark, 2);
                // The inked pole reaches x 41 and the cloth starts at 40, so no gap opens between
                // them.
                p.InkedPolygon([new Vector2(40, 10), new Vector2(116, 30), new Vector2(40, 56)], ArtPalette.Red);
                break;
            case SkillEffect.Fire:
            case SkillEffect.FireTrail:
                // The factor scales the offsets from the middle, not the outline: the trail's tip
                // rises 33.6 pixels instead of 56, but its ink is as thick as the fire's.
                var size = effect == SkillEffect.Fire ? 1f : 0.6f;
                p.InkedPolygon([C + new Vector2(0, -56) * size, C + new Vector2(40, 30) * size, C + new Vector2(0, 56) * size, C + new Vector2(-40, 30) * size], ArtPalette.Orange);
                p.FillPolygon([C + new Vector2(0, -10) * size, C + new Vector2(20, 36) * size, C + new Vector2(0, 50) * size, C + new Vector2(-20, 36) * size], ArtPalette.Gold);
                break;
            case SkillEffect.MoneyBoom:
                p.InkedPolygon(ShapeKit.Star(C, 60, 30, 12), ArtPalette.Gold);
                p.FillCircle(C, 20, ArtPalette.GoldDark);
                break;
            case SkillEffect.Devil:
                p.InkedCircle(C + new Vector2(0, 10), 36, ArtPalette.Purple);
                // The horns mirror each other in x, so a change to one has to be repeated in the
                // other with the sign flipped.
                p.InkedPolygon([C + new Vector2(-30, -14), C + new Vector2(-22, -50), C + new Vector2(-10, -22)], ArtPalette.Red, 2);
                p.InkedPolygon([C + new Vector2(30, -14), C + new Vector2(22, -50), C + new Vector2(10, -22)], ArtPalette.Red, 2);
                p.FillCircle(C + new Vector2(-12, 6), 5, ArtPalette.Gold);
                p.FillCircle(C + new Vector2(12, 6), 5, ArtPalette.Gold);
                break;
            case SkillEffect.MoonFragment:
                // A chip of the moon, glowing: its halo, the shard with the moon's craters, a glint.
                p.FillPolygon(ShapeKit.Star(C, 60, 44, 8), ArtPalette.Lighter(ArtPalette.Gold, 0.6f));
                p.InkedPolygon([C + new Vector2(-4, -50), C + new Vector2(40, -8), C + new Vector2(14, 48), C + new Vector2(-40, 18)], ArtPalette.Cream);
                p.FillCircle(C + new Vector2(-10, 6), 9, ArtPalette.Darker(ArtPalette.Cream, 0.2f));
                p.FillCircle(C + new Vector2(14, 20), 6, ArtPalette.Darker(ArtPalette.Cream, 0.2f));
                p.FillCircle(C + new Vector2(8, -22), 5, ArtPalette.White);
                break;
            case SkillEffect.IronBullet:
            case SkillEffect.HeavyBullet:
                // A shell with its nose on the left: its right axis points back along its flight, so it dips nose first.
                var shell = effect == SkillEffect.IronBullet ? ArtPalette.SteelDark : ArtPalette.RedDark;
                p.InkedRoundedRect(C.X - 14, C.Y - 18, 40, 36, 10, shell);
                // The nose's base is as tall as the body, 36 pixels, and overlaps it by 2, so the
                // two read as one shell.
                p.InkedPolygon([C + new Vector2(-12, -18), C + new Vector2(-34, 0), C + new Vector2(-12, 18)], ArtPalette.Lighter(shell));
                p.Glint(C + new Vector2(6, 0), 16);
                break;
            case SkillEffect.Burst:
            case SkillEffect.ToxicBurst:
            case SkillEffect.HeavyBurst:
                // Only the three labels above get here, so the discard arm stands for HeavyBurst;
                // a label added to this case would take its colours too.
                var (outer, inner) = effect switch
                {
                    SkillEffect.Burst => (ArtPalette.Orange, ArtPalette.Gold),
                    SkillEffect.ToxicBurst => (ArtPalette.GreenDark, ArtPalette.Green),
                    _ => (ArtPalette.Red, ArtPalette.Orange),
                };
                p.InkedPolygon(ShapeKit.Star(C, 60, 34, 11), outer);
                // With 11 tips, half a step is about 0.29 radians, so a turn of 0.3 sets the inner
                // tips between the outer ones.
                p.FillPolygon(ShapeKit.Star(C, 38, 20, 11, 0.3f), inner);
                p.FillCircle(C, 14, ArtPalette.White);
                break;
            case SkillEffect.Flame:
                // The fire's second frame: the tongue leaning the other way, so the two flicker.
                p.InkedPolygon([C + new Vector2(-8, -58), C + new Vector2(38, 20), C + new Vector2(4, 56), C + new Vector2(-40, 34)], ArtPalette.Red);
                // The inner tongue leans half as far as the outer: its ends are 4 left and 2 right
                // of the middle, against 8 and 4.
                p.FillPolygon([C + new Vector2(-4, -14), C + new Vector2(18, 30), C + new Vector2(2, 48), C + new Vector2(-22, 34)], ArtPalette.Orange);
                p.FillCircle(C + new Vector2(0, 38), 8, ArtPalette.Gold);
                break;
            case SkillEffect.RiftBlast:
                p.InkedPolygon(ShapeKit.Star(C, 62, 22, 7), ArtPalette.Pink);
                // 0.45 is half a step for 7 tips, so the light tips fall between the pink ones.
                p.FillPolygon(ShapeKit.Star(C, 36, 12, 7, 0.45f), ArtPalette.Lighter(ArtPalette.Pink));
                p.FillCircle(C, 12, ArtPalette.White);
                break;
            case SkillEffect.Bark:
                // The left ends are 34 pixels apart and the right ends 50, so the three lines fan
                // out to the right around a level middle one.
                for (var k = 0; k < 3; k++) p.InkedLine(C + new Vector2(-30, -34 + k * 34), C + new Vector2(30, -50 + k * 50), 8, ArtPalette.Gold, 2);
                break;
        }
    }
}
