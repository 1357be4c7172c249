using Game.Data;

namespace Game.Art;

/// <summary>How many pictures each pack holds: one per row of its table, plus the "none" picture where the table has one.</summary>
public static class ArtKinds
{
    public const int MaskKinds = 8;
    public const int GloveKinds = 8;
    public const int CapeKinds = 8;
    public const int PetKinds = 5;
    public const int RuneKinds = 23;
    public const int SkillKinds = DataSkill.SkillCount;
    public const int ItemBoxKinds = DataChallenge.BoxKindCount;
    public const int PackageKinds = 13;
    public const int ClanMarks = 12;
    public const int ChallengeBossKinds = DataChallenge.BossTypeCount;
    public const int MapBackgrounds = 10;

    /// <summary>Pictures a damage-staged target has: intact, then three cracked stages.</summary>
    public const int DamageStages = 4;

    /// <summary>Shards painted per box kind in the fragment pack.</summary>
    public const int FragmentsPerKind = 3;
}
