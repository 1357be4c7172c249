using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Scenes;

/// <summary>
/// The map's backdrop behind the arena, its front hills meeting the floor, and a strip cut from those hills
/// filling the view below it.
/// </summary>
public static class StageBackdrop
{
    /// <summary>The floor's height: the bottom wall's inner edge at a fifth of the camera's view.</summary>
    public const float FloorY = -3f;

    // Picture rows from the top: below this one the front hills are solid.
    private const float GroundRow = 160f;
    private const float Scale = 5.6f;
    private const float GroundDepth = 3f;

    public static void Build(World world, IReadOnlyList<Sprite> backdrops, int mapIndex)
    {
        var picture = backdrops[mapIndex % backdrops.Count];
        var source = picture.Source;
        var sky = world.CreateObject("Sky");
        var rowsBelowCentre = GroundRow - source.Height * (1f - picture.Pivot.Y);
        sky.Transform.Position = new Vector2(0f, FloorY + rowsBelowCentre / picture.PixelsPerUnit * Scale);
        sky.Transform.LocalScale = new Vector2(Scale, Scale);
        sky.AddComponent(new SpriteRenderer { Sprite = picture, SortingOrder = -20 });

        var strip = new Rect(source.X, source.Y + GroundRow, source.Width, source.Height - GroundRow);
        var ground = world.CreateObject("Ground");
        ground.Transform.Position = new Vector2(0f, FloorY);
        ground.Transform.LocalScale = new Vector2(Scale, GroundDepth * picture.PixelsPerUnit / strip.Height);
        ground.AddComponent(new SpriteRenderer { Sprite = picture with { Source = strip, Pivot = new Vector2(0.5f, 1f) }, SortingOrder = -10 });
    }
}
