namespace Game.Battle.Links;

/// <summary>The random draws of battle rules: floats in a closed range, integers with an excluded upper bound.</summary>
public interface IRandomDraws
{
    /// <summary>0..1, both ends included.</summary>
    float Value { get; }

    float Range(float min, float max);

    int Range(int min, int max);
}
