namespace Engine.UI;

/// <summary>How much of an image is shown by its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,

    /// <summary>From the left edge.</summary>
    Horizontal,

    /// <summary>From the bottom edge.</summary>
    Vertical,

    /// <summary>A clockwise wipe from the top.</summary>
    Radial,
}
