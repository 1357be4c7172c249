using System.Numerics;

namespace Bench.Physics;

/// <summary>The layout both benchmark worlds share: a floor, two walls and a grid of boxes dropped onto it.</summary>
internal static class RestingArena
{
    public const float BoxSize = 0.5f;
    public const float Friction = 0.4f;
    public const float AngularDamping = 0.05f;

    public static readonly (Vector2 Centre, Vector2 Size)[] Walls =
    {
        (new Vector2(0f, -0.5f), new Vector2(22f, 1f)),
        (new Vector2(-10.5f, 30f), new Vector2(1f, 60f)),
        (new Vector2(10.5f, 30f), new Vector2(1f, 60f)),
    };

    public static Vector2 BoxPosition(int index)
    {
        var column = index % 30;
        var row = index / 30;
        return new Vector2(-9.5f + column * 0.65f + (row % 2) * 0.1f, 1f + row * 0.7f);
    }
}
