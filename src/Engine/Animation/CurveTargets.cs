using Engine.Core;

namespace Engine.Animation;

/// <summary>The objects an animator's curve paths name, found once and kept while they live.</summary>
internal sealed class CurveTargets
{
    private readonly Dictionary<string, GameObject?> _byPath = new(StringComparer.Ordinal);

    public void Clear() => _byPath.Clear();

    public GameObject? Resolve(GameObject root, string path)
    {
        if (path.Length == 0) return root;
        // A missing child stays missing (no search each frame); a destroyed one is looked up again.
        if (_byPath.TryGetValue(path, out var found) && found is not { IsAlive: false }) return found;
        found = root.FindChild(path);
        _byPath[path] = found;
        return found;
    }
}
