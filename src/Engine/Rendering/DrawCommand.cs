using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One thing to draw, already placed in canvas pixels (origin top-left, y down). For a sprite, the quad
/// (0,0)–(Source.Width, Source.Height) in source pixels is mapped by <see cref="Transform"/>; for text, the run's
/// top-left corner is at the transform's origin.
/// </summary>
[SuppressMessage("Design", "CA1051", Justification = "Thousands are filled in place each frame; plain fields keep that a copy of values.")]
public struct DrawCommand
{
    public DrawKind Kind;
    public Image? Image;
    public Rect Source;
    public Matrix3x2 Transform;
    public Color Tint;

    /// <summary>0..1: how far the sprite is washed to white (the hit flash).</summary>
    public float Flash;

    /// <summary>0..1 of a clockwise radial wipe from the top; 1 draws the whole quad.</summary>
    public float RadialFill;

    /// <summary>When set, pixels outside this canvas rectangle are not drawn.</summary>
    public Rect? Clip;

    public string? Text;
    public float FontSize;
}
