/*
 * Paints each hero frame from the pose HeroRig gives for it, so body and worn pieces follow the
 * same points. PaintFrame works from far to near: shadow, back arm, legs, torso, head, front arm.
 * That order makes the limbs overlap correctly.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Hero;

/// <summary>The bare hero: head, body, legs and fists. The face, gloves and cape are the worn pictures drawn over it.</summary>
public static class HeroPainter
{
    private static readonly Color Suit = ArtPalette.Blue;
    private static readonly Color Trousers = ArtPalette.BlueDark;

    public static Sprite[] Paint() =>
        SheetPainting.Paint(SpriteSetNames.heroSprites, HeroRig.FrameCount, HeroRig.CellWidth, HeroRig.CellHeight, SheetPainting.Feet,
            (p, frame) => PaintFrame(p, HeroRig.Pose(frame)));

    private static void PaintFrame(ImagePainter p, HeroPose pose)
    {
        var mid = HeroRig.CellWidth / 2f;
        // The hip moves half as far as the shoulder, so a bob of 2 squashes the torso by 1 pixel
        // while the feet stay where the pose puts them.
        var hip = new Vector2(mid, 116 + pose.Bob * 0.5f);
        var shoulder = new Vector2(mid, HeroRig.ShoulderY + pose.Bob);
        p.FillCircle(new Vector2(mid, 156), 26, ArtPalette.Shadow);
        // Back limbs are darkened to set them apart from the front ones.
        p.InkedLine(shoulder + new Vector2(-6, 0), pose.BackFist, 9, ArtPalette.Darker(Suit, 0.2f));
        p.InkedCircle(pose.BackFist, 12, ArtPalette.Darker(ArtPalette.Skin, 0.15f));
        p.InkedLine(hip + new Vector2(-8, 0), pose.BackFoot, 12, ArtPalette.Darker(Trousers, 0.2f));
        p.InkedLine(hip + new Vector2(8, 0), pose.FrontFoot, 12, Trousers);
        p.InkedRoundedRect(mid - 22, shoulder.Y - 12, 44, hip.Y - shoulder.Y + 18, 12, Suit);
        p.FillRect(mid - 19, hip.Y - 6, 38, 6, ArtPalette.Ink);
        p.InkedCircle(new Vector2(mid, HeroRig.HeadY + pose.Bob), HeroRig.HeadRadius, ArtPalette.Skin);
        // Drawn last so a punch passes in front of the torso and head.
        p.InkedLine(shoulder + new Vector2(6, 0), pose.FrontFist, 9, Suit);
        p.InkedCircle(pose.FrontFist, 13, ArtPalette.Skin);
    }
}
