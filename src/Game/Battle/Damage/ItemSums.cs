using Game.Data;

namespace Game.Battle.Damage;

/// <summary>The equipped items' option sums a hit uses: damage and crit-damage factors, crit-rate bonus.</summary>
public readonly record struct ItemSums(float Damage, float CriDamage, float CriRate)
{
    public static ItemSums Of(DataObtainMask? mask, DataObtainGlove? glove, DataObtainCape? cape)
    {
        var sums = new ItemSums(1f, 1f, 0f);
        if (mask is not null) sums = sums.Add(mask.Damage, mask.CriDamage, mask.CriRate);
        if (glove is not null) sums = sums.Add(glove.Damage, glove.CriDamage, glove.CriRate);
        if (cape is not null) sums = sums.Add(cape.Damage, cape.CriDamage, cape.CriRate);
        return sums;
    }

    // A crit rate of exactly 1 means the item has no such option.
    private ItemSums Add(float damage, float criDamage, float criRate) =>
        new(Damage + (damage - 1f), CriDamage + (criDamage - 1f), CriRate + (criRate != 1f ? criRate : 0f));
}
