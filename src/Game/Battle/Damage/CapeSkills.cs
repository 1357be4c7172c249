using Game.Data;

namespace Game.Battle.Damage;

/// <summary>Which skills an equipped cape boosts: its own, or the mask's or glove's skill by its attribute.</summary>
public static class CapeSkills
{
    public const int MaskAttribute = 6, GloveAttribute = 7;

    /// <summary>Whether the skill id is the cape's skill name, its name for Z, or (Z cape) its second kind's skill.</summary>
    public static bool Names(DataObtainCape cape, DataObtainMask? mask, DataObtainGlove? glove, string sk) =>
        sk == SkillName(cape, mask, glove) || sk == SkillNameForZ(cape, mask, glove) || cape.isZ && sk == cape.DataForZ?.skillname;

    public static string SkillName(DataObtainCape cape, DataObtainMask? mask, DataObtainGlove? glove) => cape.Data.capeAttributeIndex switch
    {
        GloveAttribute when glove is not null => glove.Data.skillname,
        MaskAttribute when mask is not null => mask.Data.skillname,
        _ => cape.Data.skillname,
    };

    /// <summary>The second kind's skill of a Z glove (attribute 7) or Z mask (attribute 6), else "".</summary>
    public static string SkillNameForZ(DataObtainCape cape, DataObtainMask? mask, DataObtainGlove? glove) => cape.Data.capeAttributeIndex switch
    {
        GloveAttribute when glove is { isZ: true } => glove.DataForZ?.skillname ?? "",
        MaskAttribute when mask is { isZ: true } => mask.DataForZ?.skillname ?? "",
        _ => "",
    };
}
