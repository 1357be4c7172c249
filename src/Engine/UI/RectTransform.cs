using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The anchored rectangle of a UI object inside its parent's rectangle. Anchors and pivot are fractions of the
/// parent's and own size (0,0 lower-left); <see cref="AnchoredPosition"/> places the pivot relative to the anchor
/// point; <see cref="SizeDelta"/> is the size beyond the anchors' span. The object's transform scale and z
/// rotation apply about the pivot. Resolved once a frame at layout.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    /// <summary>Size in canvas units at the last layout.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Maps own space (origin at the lower-left corner) to canvas units, as of the last layout.</summary>
    public Matrix3x2 LocalToCanvas { get; private set; } = Matrix3x2.Identity;

    /// <summary>The rectangle in own space.</summary>
    public Rect LocalRect => new(0, 0, Size.X, Size.Y);

    /// <summary>Axis-aligned bounds of the rectangle in canvas units.</summary>
    public Rect CanvasBounds
    {
        get
        {
            var m = LocalToCanvas;
            var a = Vector2.Transform(Vector2.Zero, m);
            var b = Vector2.Transform(new Vector2(Size.X, 0), m);
            var c = Vector2.Transform(Size, m);
            var d = Vector2.Transform(new Vector2(0, Size.Y), m);
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Draws above and is hit before its siblings.</summary>
    public void BringToFront() => Transform.SetAsLastSibling();

    /// <summary>The lower-left corner and size inside a parent of that size, before scale and rotation.</summary>
    public Rect RectInParent(Vector2 parentSize)
    {
        var anchorMin = parentSize * AnchorMin;
        var anchorMax = parentSize * AnchorMax;
        var size = anchorMax - anchorMin + SizeDelta;
        var pivot = Vector2.Lerp(anchorMin, anchorMax, Pivot) + AnchoredPosition;
        var min = pivot - size * Pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    public bool ContainsCanvasPoint(Vector2 canvasPoint) =>
        Matrix3x2.Invert(LocalToCanvas, out var toLocal) && LocalRect.Contains(Vector2.Transform(canvasPoint, toLocal));

    public Vector2 CanvasToLocal(Vector2 canvasPoint) =>
        Matrix3x2.Invert(LocalToCanvas, out var toLocal) ? Vector2.Transform(canvasPoint, toLocal) : Vector2.Zero;

    internal void Resolve(Vector2 parentSize, Matrix3x2 parentToCanvas)
    {
        var placed = RectInParent(parentSize);
        Size = placed.Size;
        var pivotLocal = Size * Pivot;
        LocalToCanvas = Matrix3x2.CreateTranslation(-pivotLocal)
            * Matrix3x2.CreateScale(Transform.LocalScale)
            * Matrix3x2.CreateRotation(Transform.LocalRotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(placed.Min + pivotLocal)
            * parentToCanvas;
    }

    internal void ResolveAsRoot(Vector2 canvasSize)
    {
        Size = canvasSize;
        LocalToCanvas = Matrix3x2.Identity;
    }
}
