namespace Engine.Rendering.Painting;

/// <summary>A rectangle with circular corners, for coverage tests in pixel space.</summary>
internal readonly struct RoundedRect(float x, float y, float width, float height, float cornerRadius)
{
    private readonly float _radius = Math.Clamp(cornerRadius, 0f, MathF.Min(width, height) / 2f);

    public bool Contains(float px, float py)
    {
        if (px < x || py < y || px > x + width || py > y + height) return false;
        // Distance past the straight edges, measured into the corner square only.
        var dx = MathF.Max(0f, MathF.Max(x + _radius - px, px - (x + width - _radius)));
        var dy = MathF.Max(0f, MathF.Max(y + _radius - py, py - (y + height - _radius)));
        return dx * dx + dy * dy <= _radius * _radius;
    }
}
