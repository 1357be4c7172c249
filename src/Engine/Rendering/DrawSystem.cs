using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering.Cameras;

namespace Engine.Rendering;

/// <summary>
/// Rebuilds the frame's draw list at the draw phase: the shown sprites once per shown camera (cameras by
/// depth, sprites by <see cref="SpriteOrder"/>), then the contributors. The lowest camera's background is the
/// clear colour. Its buffers are reused, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawSystem(DrawList drawList) : IFrameSystem
{
    private readonly List<Camera> _cameras = new();
    private readonly List<SpriteRenderer> _renderers = new();
    private readonly List<long> _packedKeys = new();
    private readonly RadixSorter<SpriteRenderer> _byPackedKey = new();
    private UInt128[] _keys = new UInt128[64];

    public FramePhase Phase => FramePhase.Draw;

    public DrawList DrawList { get; } = drawList;

    public void Run(World world)
    {
        DrawList.Clear();
        ComponentSet<Camera>.Of(world).CopyTo(_cameras);
        ComponentSet<SpriteRenderer>.Of(world).CopyTo(_renderers);
        _cameras.Sort(CameraOrder.Comparison);
        SortRenderers();
        var clearSet = false;
        foreach (var camera in _cameras)
        {
            // Destroyed this frame: still in the set until the frame's end, but no longer drawn.
            if (!camera.IsActiveAndEnabled) continue;
            if (!clearSet) DrawList.ClearColor = camera.BackgroundColor;
            clearSet = true;
            AddSprites(camera.WorldToCanvas);
        }
        DrawListContributors.Of(world).ContributeTo(DrawList);
        // Drop references so hidden objects are not kept alive by the buffers.
        _cameras.Clear();
        _renderers.Clear();
    }

    // By key, not by a comparison delegate: the same order, at a fraction of the cost for a thousand sprites.
    private void SortRenderers()
    {
        _packedKeys.Clear();
        foreach (var renderer in _renderers)
        {
            if (!SpriteOrder.TryPack(renderer, out var key)) break;
            _packedKeys.Add(key);
        }
        if (_packedKeys.Count == _renderers.Count)
        {
            _byPackedKey.Sort(_packedKeys, _renderers);
            return;
        }
        var count = _renderers.Count;
        if (_keys.Length < count) _keys = new UInt128[Math.Max(count, _keys.Length * 2)];
        var keys = _keys.AsSpan(0, count);
        var renderers = CollectionsMarshal.AsSpan(_renderers);
        for (var i = 0; i < count; i++) keys[i] = SpriteOrder.Key(renderers[i]);
        keys.Sort(renderers);
    }

    private void AddSprites(Matrix3x2 worldToCanvas)
    {
        foreach (var renderer in _renderers)
        {
            var sprite = renderer.Sprite;
            if (sprite is null || !renderer.IsActiveAndEnabled) continue;
            DrawList.Add(new DrawCommand
            {
                Kind = DrawKind.Sprite,
                Image = sprite.Image,
                Source = sprite.Source,
                Transform = SourceToLocal(sprite, renderer.FlipX, renderer.FlipY) * renderer.Transform.LocalToWorld * worldToCanvas,
                Tint = renderer.Color,
                Flash = renderer.Flash,
                RadialFill = 1f,
            });
        }
    }

    /// <summary>Source pixels (y down) to the object's local units (y up), the pivot at the origin.</summary>
    private static Matrix3x2 SourceToLocal(Sprite sprite, bool flipX, bool flipY)
    {
        var unit = 1f / sprite.PixelsPerUnit;
        var toLocal = new Matrix3x2(
            unit, 0,
            0, -unit,
            -sprite.Pivot.X * sprite.Source.Width * unit, (1f - sprite.Pivot.Y) * sprite.Source.Height * unit);
        return flipX || flipY ? toLocal * Matrix3x2.CreateScale(flipX ? -1f : 1f, flipY ? -1f : 1f) : toLocal;
    }
}
