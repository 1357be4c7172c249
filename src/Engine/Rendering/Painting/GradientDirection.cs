namespace Engine.Rendering.Painting;

public enum GradientDirection
{
    /// <summary>From the top edge down to the bottom edge.</summary>
    Vertical,

    /// <summary>From the left edge across to the right edge.</summary>
    Horizontal,
}
