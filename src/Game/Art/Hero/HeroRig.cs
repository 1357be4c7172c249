using System.Numerics;

namespace Game.Art.Hero;

/// <summary>
/// The hero's frames (facing right, feet at the pivot) and where the worn pieces go on each frame, in world
/// units from the pivot with y up, so the battle can place mask, gloves and cape over the body.
/// </summary>
public static class HeroRig
{
    public const int CellWidth = 128;
    public const int CellHeight = 160;
    public const int IdleStart = 0;
    public const int IdleCount = 2;
    public const int WalkStart = 2;
    public const int WalkCount = 4;
    public const int AttackStart = 6;
    public const int AttackCount = 4;
    public const int FrameCount = AttackStart + AttackCount;

    public const float HeadY = 42f;
    public const float ShoulderY = 78f;
    public const float HeadRadius = 27f;

    private static readonly HeroPose[] Poses =
    {
        new(0, new(92, 92), new(38, 96), new(74, 156), new(52, 156)),
        new(2, new(92, 95), new(38, 99), new(74, 156), new(52, 156)),
        new(0, new(86, 96), new(44, 98), new(84, 154), new(46, 156)),
        new(3, new(80, 98), new(50, 96), new(70, 156), new(58, 152)),
        new(0, new(74, 98), new(56, 94), new(48, 156), new(82, 154)),
        new(3, new(80, 96), new(50, 98), new(58, 152), new(70, 156)),
        new(2, new(80, 90), new(40, 98), new(80, 156), new(46, 156)),
        new(0, new(104, 84), new(44, 96), new(84, 156), new(44, 156)),
        new(0, new(118, 80), new(46, 94), new(88, 156), new(42, 156)),
        new(1, new(96, 88), new(42, 96), new(82, 156), new(46, 156)),
    };

    public static HeroPose Pose(int frame) => Poses[frame];

    public static Vector2 HeadOffset(int frame) => ToUnits(new Vector2(CellWidth / 2f, HeadY + Poses[frame].Bob));

    public static Vector2 ShoulderOffset(int frame) => ToUnits(new Vector2(CellWidth / 2f, ShoulderY + Poses[frame].Bob));

    public static Vector2 FrontFistOffset(int frame) => ToUnits(Poses[frame].FrontFist);

    public static Vector2 BackFistOffset(int frame) => ToUnits(Poses[frame].BackFist);

    private static Vector2 ToUnits(Vector2 cellPixel) =>
        new((cellPixel.X - CellWidth / 2f) / SheetPainting.PixelsPerUnit, (CellHeight - cellPixel.Y) / SheetPainting.PixelsPerUnit);
}
