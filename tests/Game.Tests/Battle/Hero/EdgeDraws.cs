using Game.Battle.Links;

namespace Game.Tests.Battle.Hero;

/// <summary>Ranges drawn at their ends in turn (lower first), so where a draw lands shows the range it was given.</summary>
internal sealed class EdgeDraws : IRandomDraws
{
    private int _next;

    public float Value => 0.5f;

    public float Range(float min, float max) => _next++ % 2 == 0 ? min : max;

    public int Range(int min, int max) => min;
}
