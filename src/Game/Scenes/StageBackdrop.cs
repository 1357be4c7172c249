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

    /// <summary>The backdrop over <paramref name="screens"/> pictures side by side (an odd number, centred); every other one mirrored so the hills meet.</summary>
    public static void Build(World world, IReadOnlyList<Sprite> backdrops, int mapIndex, int screens = 1, float floorY = FloorY)
    {
        var painted = backdrops[mapIndex % backdrops.Count];
        // A pixel in from each side, so no neighbour of the sheet shows along the seams between copies.
        var picture = painted with { Source = new Rect(painted.Source.X + 1, painted.Source.Y, painted.Source.Width - 2, painted.Source.Height) };
        var source = picture.Source;
        var width = source.Width / picture.PixelsPerUnit * Scale;
        var rowsBelowCentre = GroundRow - source.Height * (1f - picture.Pivot.Y);
        var strip = new Rect(source.X, source.Y + GroundRow, source.Width, source.Height - GroundRow);
        var ground = picture with { Source = strip, Pivot = new Vector2(0.5f, 1f) };
        var groundScaleY = GroundDepth * picture.PixelsPerUnit / strip.Height;
        for (var i = -(screens / 2); i <= screens / 2; i++)
        {
            var x = i * width;
            var flip = i % 2 == 0 ? 1f : -1f;
            var sky = world.CreateObject("Sky");
            sky.Transform.Position = new Vector2(x, floorY + rowsBelowCentre / picture.PixelsPerUnit * Scale);
            sky.Transform.LocalScale = new Vector2(Scale * flip, Scale);
            sky.AddComponent(new SpriteRenderer { Sprite = picture, SortingOrder = -20 });

            var front = world.CreateObject("Ground");
            front.Transform.Position = new Vector2(x, floorY);
            front.Transform.LocalScale = new Vector2(Scale * flip, groundScaleY);
            front.AddComponent(new SpriteRenderer { Sprite = ground, SortingOrder = -10 });
        }
    }
}
