namespace Engine.Audio;

/// <summary>Sounds and music loops by name. The host fills in its defaults; the game adds or replaces by name before audio starts.</summary>
public sealed class SoundRegistry
{
    private readonly Dictionary<string, SoundRecipe> _recipes = new(StringComparer.Ordinal);

    public IEnumerable<KeyValuePair<string, SoundRecipe>> All => _recipes;

    public void Set(string name, SoundRecipe recipe) => _recipes[name] = recipe;

    public bool TryGet(string name, out SoundRecipe recipe) => _recipes.TryGetValue(name, out recipe!);
}
