using Engine.Randomness;

namespace Game.Battle.Links;

/// <summary>Battle draws from the world's seeded random source.</summary>
public sealed class RandomSourceDraws(RandomSource source) : IRandomDraws
{
    public float Value => source.Value;

    public float Range(float min, float max) => source.Range(min, max);

    public int Range(int min, int max) => source.Range(min, max);
}
