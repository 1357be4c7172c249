namespace Engine.Rendering;

/// <summary>Named float properties read by the sprite shader; unset properties read as 0.</summary>
public sealed class Material
{
    /// <summary>0..1: how far the sprite is washed to white; carried to <see cref="DrawCommand.Flash"/>.</summary>
    public const string FlashAmount = "_FlashAmount";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var value) ? value : 0f;
}
