/*
 * Builds a RuneEffectManager for battle tests from (slot, id, value) tuples. Each tuple becomes a
 * DataObtainRune over a hand-made DataRune row, and the whole list goes to the manager through
 * SettingMountingData before it is returned.
 */
using Engine.Core;
using Game.Battle.Runes;
using Game.Data;

namespace Game.Tests.Battle;

/// <summary>Mounts runes of given ids and values in the current deck.</summary>
internal static class TestRunes
{
    public static RuneEffectManager Mount(World world, params (int Slot, string Id, float Value)[] runes)
    {
        var manager = RuneEffectManager.Create(world);
        manager.SettingMountingData(runes.Select(r => Make(r.Slot, r.Id, r.Value)).ToList());
        return manager;
    }

    private static DataObtainRune Make(int slot, string id, float value)
    {
        // Invariant culture keeps the decimal point, so 1.5 is written as "1.5" on a machine whose
        // culture uses a comma.
        var v = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Every minimum equals its maximum, so each of the four ranges holds just the requested
        // value.
        var fields = new Dictionary<string, string>
        {
            [DataRune.TYPE] = slot.ToString(), [DataRune.NAME] = id, [DataRune.ID] = id, [DataRune.INFO] = "",
            [DataRune.B_MIN] = v, [DataRune.B_MAX] = v, [DataRune.A_MIN] = v, [DataRune.A_MAX] = v,
            [DataRune.S_MIN] = v, [DataRune.S_MAX] = v, [DataRune.SP_MIN] = v, [DataRune.SP_MAX] = v,
        };
        return new DataObtainRune(new DataRune(fields, 0), 0, 0f, slot, slot, slot);
    }
}
