/*
 * Turns a BoxStyle into its damage frames. Paint has SheetPainting call PaintStage for each stage,
 * which darkens the face, picks a body routine by shape and then lays the cracks on top. The body
 * routines take their proportions from the cell size, so one routine serves boxes from 100 to 300
 * pixels wide. Decor matters to crates alone; balls and doors ignore it. Within each routine later
 * calls cover earlier ones, so drawing order is part of the look.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Boxes;

/// <summary>Paints a damage-staged target: one frame per stage, intact first, each later stage duller and more cracked.</summary>
public static class BoxPainter
{
    public static Sprite[] Paint(BoxStyle style) =>
        SheetPainting.Paint(style.SetName, ArtKinds.DamageStages, style.Width, style.Height, SheetPainting.Centre,
            (p, stage) => PaintStage(p, style, stage));

    public static void PaintStage(ImagePainter p, BoxStyle style, int stage)
    {
        // Each stage takes another 0.08 off the face: stage 0 is unchanged and stage 3 is darkened
        // by 0.24.
        var face = ArtPalette.Darker(style.Face, stage * 0.08f);
        var w = p.Width;
        var h = p.Height;
        // Outlines grow with the box, 12 pixels or more at width 300, but never go thinner than
        // the shared line.
        var line = MathF.Max(ShapeKit.Line, w / 25f);
        switch (style.Shape)
        {
            case BoxShape.Ball:
                PaintBall(p, face, line);
                break;
            case BoxShape.Door:
                PaintDoor(p, face, line);
                break;
            default:
                PaintCrate(p, style.Decor, face, line);
                break;
        }
        var inset = line * 2f;
        // Dark faces get steel cracks, since dark ink would vanish on them. The test uses the
        // undarkened face, so the ink stays the same through all stages; a grey of 80 per channel
        // sums to 240 and still gets Ink.
        var crackInk = style.Face.R + style.Face.G + style.Face.B < 240 ? ArtPalette.Steel : ArtPalette.Ink;
        // The inset keeps the crack area two line widths inside the cell, and the last argument
        // allows chipped corners on crates alone.
        CrackPainter.Paint(p, inset, inset, w - 2 * inset, h - 2 * inset, stage, style.Seed, crackInk, style.Shape == BoxShape.Crate);
    }

    private static void PaintCrate(ImagePainter p, BoxDecor decor, Color face, float line)
    {
        float w = p.Width, h = p.Height;
        p.InkedRoundedRect(1, 1, w - 2, h - 2, w * 0.08f, face, line);
        var frame = ArtPalette.Darker(face, 0.3f);
        var band = w * 0.13f;
        p.OutlineRect(line + 1, line + 1, w - 2 * line - 2, h - 2 * line - 2, band, frame);
        p.FillRect(line + band, line + band, w - 2 * (line + band), line * 0.8f, ArtPalette.Lighter(face, 0.25f));
        // The area inside the frame band, which the planks, arrow and mask are sized from.
        var inner = new Rect(line + band, line + band, w - 2 * (line + band), h - 2 * (line + band));
        switch (decor)
        {
            case BoxDecor.Planks:
                // Two seams, at one third and two thirds of the inner height; the diagonal brace
                // is drawn after them and crosses over both.
                for (var i = 1; i < 3; i++) p.FillRect(inner.X, inner.Y + inner.Height * i / 3f - line / 3f, inner.Width, line * 0.7f, frame);
                p.DrawLine(new Vector2(inner.X, inner.YMax), new Vector2(inner.XMax, inner.Y), band * 0.8f, frame);
                break;
            case BoxDecor.Rivets:
                PaintRivets(p, w, h, line, band);
                break;
            case BoxDecor.Arrow:
                var c = inner.Center;
                var s = inner.Width * 0.35f;
                // Seven points clockwise from the tip. Y runs down, so the tip at -s makes the
                // arrow point up.
                p.InkedPolygon(new[]
                {
                    c + new Vector2(0, -s), c + new Vector2(s, 0), c + new Vector2(s * 0.4f, 0), c + new Vector2(s * 0.4f, s),
                    c + new Vector2(-s * 0.4f, s), c + new Vector2(-s * 0.4f, 0), c + new Vector2(-s, 0),
                }, ArtPalette.Gold, line * 0.8f);
                break;
            case BoxDecor.Mask:
                PaintRivets(p, w, h, line, band);
                MaskFace.Paint(p, inner.Center, inner.Width * 0.38f, ArtPalette.Gold, line * 0.8f);
                break;
        }
    }

    private static void PaintRivets(ImagePainter p, float w, float h, float line, float band)
    {
        var r = band * 0.3f;
        foreach (var (cx, cy) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) })
        {
            var centre = new Vector2(line + band / 2f + cx * (w - 2 * line - band), line + band / 2f + cy * (h - 2 * line - band));
            p.InkedCircle(centre, r, ArtPalette.Steel, MathF.Max(1.5f, line * 0.5f));
        }
    }

    private static void PaintBall(ImagePainter p, Color face, float line)
    {
        var centre = new Vector2(p.Width / 2f, p.Height / 2f);
        // Taken from the width alone, so a ball needs a cell at least as tall as it is wide.
        var radius = p.Width / 2f - 1;
        p.InkedCircle(centre, radius, face, line);
        p.OutlineCircle(centre, radius * 0.62f, line * 0.8f, ArtPalette.Darker(face, 0.3f));
        p.DrawLine(centre - new Vector2(radius - line, 0), centre + new Vector2(radius - line, 0), line * 0.8f, ArtPalette.Darker(face, 0.3f));
        p.Glint(centre, radius);
    }

    private static void PaintDoor(ImagePainter p, Color face, float line)
    {
        float w = p.Width, h = p.Height;
        // The steel surround goes down first; the smaller face painted over it leaves a rim
        // showing as the door frame.
        p.InkedRoundedRect(1, 1, w - 2, h - 2, w * 0.45f, ArtPalette.SteelDark, line);
        p.InkedRoundedRect(w * 0.1f, h * 0.07f, w * 0.8f, h * 0.9f, w * 0.38f, face, line);
        var plank = ArtPalette.Darker(face, 0.3f);
        // Three seams at the quarters of the face width. They come before the steel straps and the
        // knob, which must lie over them.
        for (var i = 1; i < 4; i++) p.FillRect(w * 0.1f + w * 0.8f * i / 4f - line / 2f, h * 0.12f, line, h * 0.82f, plank);
        foreach (var fy in new[] { 0.3f, 0.75f }) p.InkedRoundedRect(w * 0.08f, h * fy, w * 0.84f, h * 0.06f, 2, ArtPalette.Steel, line * 0.7f);
        p.InkedCircle(new Vector2(w * 0.72f, h * 0.55f), w * 0.06f, ArtPalette.Gold, line * 0.7f);
    }
}
