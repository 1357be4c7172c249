using Game.Battle.Links;

namespace Game.Battle.Runes;

/// <summary>Rune questions for the battle rules: with no manager every factor is 1 and every slot empty.</summary>
public static class RuneReader
{
    /// <summary>R(s, x): the rune factor, 1 when slot s does not hold x.</summary>
    public static float Eff(int slot, string id) => RuneEffectManager.Instance?.GetRuneEff(slot, id) ?? 1f;

    public static string Name(int slot) => RuneEffectManager.Instance?.GetRuneName(slot) ?? "";

    public static float CoolEff => RuneEffectManager.Instance?.coolEff ?? 1f;

    /// <summary>A rune chance: one fresh draw below the factor minus 1.</summary>
    public static bool Roll(IRandomDraws random, int slot, string id) => random.Value < Eff(slot, id) - 1f;
}
