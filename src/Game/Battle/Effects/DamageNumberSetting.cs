using Engine.Core;
using Engine.Preferences;

namespace Game.Battle.Effects;

/// <summary>The damage-number setting, preference "DmgNumGen": on when 1 (and when absent); numbers and fragments follow it.</summary>
public static class DamageNumberSetting
{
    public const string PrefKey = "DmgNumGen";

    public static bool IsOn(World world) =>
        !world.Services.TryGet<PreferenceStore>(out var prefs) || prefs.GetInt(PrefKey, 1) == 1;

    /// <summary>Flips the setting and returns the new state.</summary>
    public static bool Toggle(World world)
    {
        var on = !IsOn(world);
        world.Services.Get<PreferenceStore>().SetInt(PrefKey, on ? 1 : 0);
        return on;
    }
}
