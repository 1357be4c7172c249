using Game.Data;

namespace Game.Battle.Damage;

/// <summary>Skills by their row of the skill table, as the battle rules name them.</summary>
public static class SkillRow
{
    /// <summary>S(k): the id of row k.</summary>
    public static string Id(int row) => DataSkill.GetAt(row).id;

    public static bool IsLearned(int row) => DataSkill.GetAt(row).CurrentLevel >= 0;
}
