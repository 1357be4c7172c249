using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The last two fixtures a collider built, kept until its own settings change: building one makes new shapes and
/// vertex arrays. Two, so a collider switched off and on, or an object flipping its facing back and forth, finds its
/// fixture again.
/// </summary>
internal sealed class FixtureCache
{
    private BuiltFixture? _latest;
    private BuiltFixture? _earlier;

    public bool TryGet(Vector2 extent, Vector2 centre, out BuiltFixture found)
    {
        if (_latest is { } latest && latest.Fits(extent, centre))
        {
            found = latest;
            return true;
        }
        if (_earlier is { } earlier && earlier.Fits(extent, centre))
        {
            (_latest, _earlier) = (earlier, _latest);
            found = earlier;
            return true;
        }
        found = default;
        return false;
    }

    public void Add(BuiltFixture built)
    {
        _earlier = _latest;
        _latest = built;
    }

    public void Clear()
    {
        _latest = null;
        _earlier = null;
    }
}
