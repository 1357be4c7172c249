using Game.Core;

namespace Game.Data;

/// <summary>The skill page's information lines.</summary>
public sealed partial class DataSkill
{
    public const string NextMark = " ▶ ";

    /// <summary>
    /// A cool-down line and a damage line, each the current value and, below the last level, " ▶ " and the next
    /// one. A skill not owned shows its first level's values as current.
    /// </summary>
    public string CurrentDataString
    {
        get
        {
            var level = OwnedLevel;
            var next = CurrentLevel + 1 < Length ? CurrentLevel + 1 : -1;
            var seconds = LocalizeManager.GetString(TextId.SecondsUnit);
            string Cooldown(int at) => DisplayNumbers.ToText(cooldown[at], "N1") + seconds;
            string Damage(int at) => DisplayNumbers.P0(damage[at]);
            var cool = Cooldown(level) + (next > level ? NextMark + Cooldown(next) : "");
            var hit = Damage(level) + (next > level ? NextMark + Damage(next) : "");
            return LocalizeManager.GetString(TextId.Cooldown) + " : " + cool + "\n" + LocalizeManager.GetString(TextId.Effect) + " : " + hit;
        }
    }
}
