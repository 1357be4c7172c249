using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Items;

/// <summary>
/// The pets: the pack's pictures (picture 0 the empty slot, then the five in table order: boxer, skill pet, eater and
/// two idle pets) and their frames in play, three a pet, standing on their feet and looking left.
/// </summary>
public static class PetPainter
{
    /// <summary>Frames a pet has in play: standing, blinking, and its act (punch, spell, bite, cheer).</summary>
    public const int FramesPerPet = 3;
    public const int Idle = 0, Blink = 1, Act = 2;

    /// <summary>A pet in play is a unit tall.</summary>
    public const int FrameCell = 100;

    private const int Cell = 80;
    private const float LookLeft = -3f;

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
            PaintBody(p, centre, i - 1, Idle, 0f);
        });

    /// <summary>Frame <c>kind × 3 + pose</c>; the pivot is at the feet.</summary>
    public static Sprite[] PaintFrames() =>
        SheetPainting.Paint(SpriteSetNames.petSprites, ArtKinds.PetKinds * FramesPerPet, FrameCell, FrameCell, SheetPainting.Feet, (p, i) =>
        {
            var pose = i % FramesPerPet;
            // The act crouches a little: the body sits lower and wider.
            var centre = new Vector2(FrameCell / 2f, FrameCell - 36 + (pose == Act ? 3 : 0));
            p.FillRoundedRect(FrameCell / 2f - 24, FrameCell - 8, 48, 6, 3, ArtPalette.Shadow);
            PaintBody(p, centre, i / FramesPerPet, pose, LookLeft);
        });

    private static void PaintBody(ImagePainter p, Vector2 centre, int kind, int pose, float look)
    {
        var colour = ArtPalette.Hue(kind + 5);
        PaintBehind(p, centre, colour, kind, pose);
        p.InkedCircle(centre, 26, colour);
        p.Glint(centre, 26);
        PaintEyes(p, centre, kind, pose, look);
        PaintFront(p, centre, kind, pose, look);
    }

    // Ears of the boxer and the woolly one, wings of the idle flyer.
    private static void PaintBehind(ImagePainter p, Vector2 centre, Color colour, int kind, int pose)
    {
        var ears = kind == 3 ? 3 : 0;
        if (kind is 0 or 3)
        {
            foreach (var side in new[] { -1f, 1f })
                p.InkedPolygon(new[] { centre + new Vector2(side * 8, -20), centre + new Vector2(side * 26, -16 + ears), centre + new Vector2(side * 22, -36) }, colour, 2.5f);
        }
        if (kind == 4)
        {
            var lift = pose == Act ? -10 : 0;
            foreach (var side in new[] { -1f, 1f })
                p.InkedPolygon(new[] { centre + new Vector2(side * 20, -4), centre + new Vector2(side * 36, 6 + lift), centre + new Vector2(side * 22, 12) }, ArtPalette.Lighter(colour), 2.5f);
        }
        if (kind == 1 && pose == Act) p.FillCircle(centre + new Vector2(0, -30), 20, ArtPalette.Gold.WithAlpha(0.35f));
    }

    private static void PaintEyes(ImagePainter p, Vector2 centre, int kind, int pose, float look)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = centre + new Vector2(side * 9 + look, -6);
            var happy = pose == Act && kind is 3 or 4;
            if (pose == Blink || happy)
            {
                // Closed: a line; happy: an upturned arc.
                if (happy) p.DrawLine(eye + new Vector2(-5, 2), eye + new Vector2(0, -3), 2.5f, ArtPalette.Ink);
                if (happy) p.DrawLine(eye + new Vector2(0, -3), eye + new Vector2(5, 2), 2.5f, ArtPalette.Ink);
                else p.DrawLine(eye + new Vector2(-5, 0), eye + new Vector2(5, 0), 2.5f, ArtPalette.Ink);
                continue;
            }
            p.FillCircle(eye, 5, ArtPalette.White);
            p.FillCircle(eye + new Vector2(1 + look / 2f, 1), 2.5f, ArtPalette.Ink);
        }
    }

    private static void PaintFront(ImagePainter p, Vector2 centre, int kind, int pose, float look)
    {
        var act = pose == Act;
        switch (kind)
        {
            case 0:
                // Gloves; the act throws the front one forward.
                p.InkedCircle(centre + new Vector2(24, 12), 9, ArtPalette.Red, 2.5f);
                p.InkedCircle(centre + new Vector2(act ? -34 : -24, act ? 2 : 12), act ? 11 : 9, ArtPalette.Red, 2.5f);
                break;
            case 1:
                var tip = centre + new Vector2(0, act ? -34 : -30);
                p.InkedPolygon(ShapeKit.Star(tip, act ? 17 : 14, act ? 7 : 6, 5), ArtPalette.Gold, 2.5f);
                if (!act) break;
                foreach (var spark in new[] { new Vector2(-22, -38), new Vector2(22, -40), new Vector2(0, -54) })
                    p.FillCircle(centre + spark, 3, ArtPalette.Cream);
                break;
            case 2:
                // The mouth; the bite opens it wide.
                var height = act ? 22 : 14;
                p.FillRoundedRect(centre.X - 14 + look, centre.Y + 4 - (act ? 4 : 0), 28, height, 6, ArtPalette.Ink);
                p.FillRect(centre.X - 10 + look, centre.Y + 4 - (act ? 4 : 0), 6, 5, ArtPalette.White);
                p.FillRect(centre.X + 4 + look, centre.Y + 4 - (act ? 4 : 0), 6, 5, ArtPalette.White);
                if (act) p.FillCircle(new Vector2(centre.X + look, centre.Y + 16), 5, ArtPalette.Pink);
                break;
            default:
                p.FillPolygon(new[] { centre + new Vector2(-5 + look, 6), centre + new Vector2(5 + look, 6), centre + new Vector2(look, act ? 14 : 12) }, ArtPalette.Orange);
                // The sprout's leaf stands up when it cheers.
                if (kind == 3 && act) p.InkedPolygon(new[] { centre + new Vector2(-5, -25), centre + new Vector2(5, -25), centre + new Vector2(0, -42) }, ArtPalette.Green, 2f);
                break;
        }
    }
}
