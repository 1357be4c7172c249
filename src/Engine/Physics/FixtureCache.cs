using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The last two fixtures a collider built, kept until its own settings change: building one makes new shapes and
/// vertex arrays. Two, so a collider switched off and on, or an object flipping its facing back and forth, finds its
/// fixture again; a third size reshapes the older of the two rather than building anew.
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

    /// <summary>Hands over the older fixture for reshaping, once two are kept; it is no longer kept.</summary>
    public bool TakeSpare(out BuiltFixture spare)
    {
        if (_latest is null || _earlier is not { } earlier)
        {
            spare = default;
            return false;
        }
        _earlier = null;
        spare = earlier;
        return true;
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
