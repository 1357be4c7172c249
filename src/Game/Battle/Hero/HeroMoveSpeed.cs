using Game.Data;

namespace Game.Battle.Hero;

/// <summary>The two readings of the equipped items' move speeds: the walking factor and the damage rule's sum.</summary>
public static class HeroMoveSpeed
{
    public const float MaxWalkFactor = 4f;

    /// <summary>1 plus each equipped item's excess over 1; 1 when that is 0 or less, at most 4.</summary>
    public static float WalkFactor(int deck)
    {
        var (mask, glove, cape) = Equipped(deck);
        var d = 1f + Excess(mask) + Excess(glove) + Excess(cape);
        return d > 0f ? MathF.Min(d, MaxWalkFactor) : 1f;
    }

    /// <summary>The sum of the whole speeds of the items that differ from 1; 1 when that is 0 or less.</summary>
    public static float Sum(int deck)
    {
        var (mask, glove, cape) = Equipped(deck);
        var s = Differing(mask) + Differing(glove) + Differing(cape);
        return s > 0f ? s : 1f;
    }

    public static float WalkFactor() => WalkFactor(DeckManager.deckIndex);

    public static float Sum() => Sum(DeckManager.deckIndex);

    private static float Excess(float? speed) => speed is { } s ? s - 1f : 0f;

    private static float Differing(float? speed) => speed is { } s && s != 1f ? s : 0f;

    private static (float? Mask, float? Glove, float? Cape) Equipped(int deck) => (
        DataObtainMask.UsedMask(deck)?.MoveSpeed,
        DataObtainGlove.UsedGlove(deck)?.MoveSpeed,
        DataObtainCape.UsedCape(deck)?.MoveSpeed);
}
