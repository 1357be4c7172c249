namespace Engine.Rendering.Cameras;

/// <summary>The order cameras draw in: by depth, then creation.</summary>
internal static class CameraOrder
{
    public static readonly Comparison<Camera> Comparison = Compare;

    public static int Compare(Camera a, Camera b)
    {
        var byDepth = a.Depth.CompareTo(b.Depth);
        return byDepth != 0 ? byDepth : a.Sequence.CompareTo(b.Sequence);
    }
}
