namespace Game.Battle.Receivers;

/// <summary>The skill and rune ids the hit receiver's rules name.</summary>
public static class DamagedNames
{
    public const string RuneNameBigSkill = "대균열";
    public const string RuneNameNewContract = "새로운계약";
    public const string SkillNameDeathMark = "deathmark";
    public const string SkillNameBlackHoll = "블랙홀";
    public const string SkillNameRift = "rift";
    public const string SkillNameForBoxer = "복서공격";
    public const string SkillNameSummon = "summon";
    public const string SkillNameDaggerStorm = "daggerstorm";
    public const string SkillNameAdogen = "adogen";
    public const string SkillNameLaser = "laser";
    public const string SkillNameHellHound = "hellhound";
    public const string SkillNameSkyFall = "스카이폴";
    public const string SkillNameTornado = "토네이도";
    public const string SkillNameTornado2 = "토네이도2";
    public const string SkillNamePoisionCloud = "poisoncloud";
    public const string SkillNamePoisionCloud2 = "poisoncloud2";
    public const string SkillNameForMoneyPower = "moneyBoom";
    public const string SkillNameFaceMoon = "faceMoon";

    /// <summary>The rift combination's rune id for a name (the name with the digit 2), or null when the name has none.</summary>
    public static string? RiftRuneOf(string name) => name switch
    {
        SkillNameTornado => SkillNameTornado2,
        SkillNameLaser => "laser2",
        SkillNameSkyFall => "스카이폴2",
        SkillNameAdogen => "adogen2",
        SkillNameDaggerStorm => "daggerstorm2",
        SkillNameHellHound => "hellhound2",
        SkillNameFaceMoon => SkillNameFaceMoon,
        _ => null,
    };

    /// <summary>The black-hole combination's rune id for a name, or null when the name has none.</summary>
    public static string? BlackHoleRuneOf(string name) => name switch
    {
        SkillNameSummon or SkillNameDaggerStorm or SkillNameAdogen or SkillNameLaser or SkillNameHellHound or SkillNameSkyFall => name,
        SkillNameTornado => SkillNameTornado2,
        SkillNamePoisionCloud => SkillNamePoisionCloud2,
        SkillNameForMoneyPower => SkillNameForMoneyPower,
        _ => null,
    };

    /// <summary>The six names the rift combination knows besides "faceMoon".</summary>
    public static bool IsRiftName(string name) =>
        name is SkillNameTornado or SkillNameLaser or SkillNameSkyFall or SkillNameAdogen or SkillNameDaggerStorm or SkillNameHellHound;
}
