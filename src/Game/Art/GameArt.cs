using Engine.Rendering;
using Game.Art.Ui;

namespace Game.Art;

/// <summary>
/// The painted sprite sets by name, and the screens' faces by size. A set is painted the first time it is asked
/// for and kept for the run, so a scene pays only for the sets it uses. One instance serves a run, as a world service.
/// </summary>
public sealed class GameArt
{
    private readonly Dictionary<string, Lazy<IReadOnlyList<Sprite>>> _sets = new(StringComparer.Ordinal);
    private readonly Dictionary<(UiFace Face, int Width, int Height), Sprite> _faces = new();

    public GameArt()
    {
        foreach (var (name, paint) in SpriteSetCatalog.Recipes(Get))
        {
            _sets.Add(name, new Lazy<IReadOnlyList<Sprite>>(() => paint(), LazyThreadSafetyMode.ExecutionAndPublication));
        }
    }

    public IEnumerable<string> Names => _sets.Keys;

    public bool Has(string setName) => _sets.ContainsKey(setName);

    /// <summary>The set's sprites in frame order; throws for a name no painter makes.</summary>
    public IReadOnlyList<Sprite> Get(string setName) =>
        _sets.TryGetValue(setName, out var set)
            ? set.Value
            : throw new KeyNotFoundException($"No sprite set is painted under the name '{setName}'.");

    /// <summary>The face at the size it is shown, in canvas pixels; each size is painted once.</summary>
    public Sprite Face(UiFace face, int width, int height)
    {
        if (!_faces.TryGetValue((face, width, height), out var sprite))
        {
            sprite = UiFacePainter.PaintFace(face, width, height);
            _faces.Add((face, width, height), sprite);
        }
        return sprite;
    }
}
