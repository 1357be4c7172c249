using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// The painted sprite sets by name. A set is painted the first time it is asked for and kept for the run,
/// so a scene pays only for the sets it uses.
/// </summary>
public sealed class GameArt
{
    private readonly Dictionary<string, Lazy<IReadOnlyList<Sprite>>> _sets = new(StringComparer.Ordinal);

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
}
