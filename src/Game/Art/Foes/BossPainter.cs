/*
 * Paints the boss sheets, where the frame index decides what is drawn. Both sets share PaintBody,
 * which builds a boss from a colour, a horn flag and a scale; the challenge set adds a see-through
 * shield as its last frame. Inside PaintBody the parts are layered from back to front: horns, box,
 * face.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Foes;

/// <summary>
/// Bosses are angry living boxes. Challenge set: one body per boss type, then the shield overlay.
/// Clan set: the raid boss, its hit flash, and its mini.
/// </summary>
public static class BossPainter
{
    private const int Cell = 200;

    public static Sprite[] PaintChallenge() =>
        SheetPainting.Paint(SpriteSetNames.challengeBossSprites, ArtKinds.ChallengeBossKinds + 1, Cell, (p, i) =>
        {
            // The sheet has one frame more than there are boss kinds, and this index is that extra
            // one.
            if (i == ArtKinds.ChallengeBossKinds)
            {
                PaintShield(p);
                return;
            }
            // Type 0 takes hue 4 without horns, type 1 hue 6 with horns, and so on, so neighbours
            // differ in outline as well as colour.
            PaintBody(p, ArtPalette.Hue(i * 2 + 4), horns: i % 2 == 1, scale: 1f);
        });

    public static Sprite[] PaintClan() =>
        SheetPainting.Paint(SpriteSetNames.clanBossSprites, 3, Cell, (p, i) =>
            PaintBody(p, i == 1 ? ArtPalette.White : ArtPalette.RedDark, horns: true, scale: i == 2 ? 0.55f : 1f));

    private static void PaintShield(ImagePainter p)
    {
        var centre = new Vector2(Cell / 2f);
        p.FillCircle(centre, 96, ArtPalette.Teal.WithAlpha(0.25f));
        p.OutlineCircle(centre, 96, 6, ArtPalette.Teal.WithAlpha(0.8f));
        p.FillCircle(centre + new Vector2(-40, -40), 14, ArtPalette.Glint);
    }

    private static void PaintBody(ImagePainter p, Color colour, bool horns, float scale)
    {
        // The body sits below the cell centre to make room for horns: at scale 1 the centre is y
        // 110 and the horn tips reach 105 above it, to y 5.
        var c = new Vector2(Cell / 2f, Cell / 2f + 10 * scale);
        var half = 70 * scale;
        // Horns go down before the box so its outline covers their base.
        if (horns)
        {
            foreach (var side in new[] { -1f, 1f })
                p.InkedPolygon(new[] { c + new Vector2(side * half * 0.4f, -half), c + new Vector2(side * half * 0.9f, -half), c + new Vector2(side * half * 1.1f, -half * 1.5f) }, ArtPalette.Cream);
        }
        p.InkedRoundedRect(c.X - half, c.Y - half, half * 2, half * 2, half * 0.25f, colour, 4f * scale + 1);
        p.FillRect(c.X - half + 6, c.Y + half * 0.55f, half * 2 - 12, half * 0.2f, ArtPalette.Darker(colour));
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = c + new Vector2(side * half * 0.4f, -half * 0.25f);
            p.InkedCircle(eye, half * 0.2f, ArtPalette.Gold, 3f * scale + 1);
            p.FillCircle(eye + new Vector2(0, half * 0.04f), half * 0.08f, ArtPalette.Ink);
            p.DrawLine(eye + new Vector2(-side * half * 0.25f, -half * 0.35f), eye + new Vector2(side * half * 0.2f, -half * 0.2f), 6 * scale, ArtPalette.Ink);
        }
        var mouth = new Rect(c.X - half * 0.5f, c.Y + half * 0.12f, half, half * 0.3f);
        p.FillRoundedRect(mouth.X, mouth.Y, mouth.Width, mouth.Height, 4, ArtPalette.Ink);
        // One tooth per quarter of the mouth, pulled in 2 pixels each side. At scale 1 a quarter
        // is 17.5 pixels, so a tooth is 13.5 wide.
        for (var k = 0; k < 4; k++)
            p.FillPolygon(new[] { new Vector2(mouth.X + mouth.Width * k / 4f + 2, mouth.Y), new Vector2(mouth.X + mouth.Width * (k + 1) / 4f - 2, mouth.Y), new Vector2(mouth.X + mouth.Width * (k + 0.5f) / 4f, mouth.Y + mouth.Height * 0.6f) }, ArtPalette.White);
    }
}
