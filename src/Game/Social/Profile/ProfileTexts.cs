using System.Text;
using Game.Core;
using Game.Data;

namespace Game.Social.Profile;

/// <summary>The lines of another member's items on the profile, from their saved rows.</summary>
public static class ProfileTexts
{
    public const string NoneData = "-";

    /// <summary>The cape rows whose own info line tells what they do; every other cape lists its options.</summary>
    private static readonly int[] CapesWithInfo = [0, 5];

    /// <summary>The kind's info with the distinct value, then (sub) a Z item's second kind and each option that is not 1.</summary>
    public static (string Main, string Sub) MaskOrGlove<TSelf, TKind>(TSelf item)
        where TSelf : DataObtainEquipment<TSelf, TKind>, IEquipmentRecord<TSelf>
        where TKind : EquipmentKind<TKind>
    {
        var sub = new StringBuilder();
        if (item.isZ && item.DataForZ is { } second) sub.Append(InfoLine(second.info, item.DistinctValue));
        sub.Append(Options<TSelf, TKind>(item));
        return (InfoLine(item.Data.info, item.DistinctValue), sub.ToString());
    }

    /// <summary>Capes 0 and 5 show their info line; the others list their options in its place, with no sub text.</summary>
    public static (string Main, string Sub) Cape(DataObtainCape item) =>
        CapesWithInfo.Contains(item.Index) ? (InfoLine(item.Data.info, item.DistinctValue), "") : (Options<DataObtainCape, DataCape>(item), "");

    private static string InfoLine(string info, float value) => info + " : x" + DisplayNumbers.ToText(value, "N2") + "\n";

    private static string Options<TSelf, TKind>(TSelf item)
        where TSelf : DataObtainEquipment<TSelf, TKind>, IEquipmentRecord<TSelf>
        where TKind : EquipmentKind<TKind>
    {
        var lines = new StringBuilder();
        Times(lines, TextId.Damage, item.Damage);
        Times(lines, TextId.CriticalDamage, item.CriDamage);
        if (item.CriRate != 1f) lines.Append(LocalizeManager.GetString(TextId.CriticalRate)).Append(" : +").Append(DisplayNumbers.P0(item.CriRate)).Append('\n');
        Times(lines, TextId.CoinBonus, item.CoinRate);
        Times(lines, TextId.ExpRate, item.ExpRate);
        Times(lines, TextId.MoveSpeed, item.MoveSpeed);
        return lines.ToString();
    }

    private static void Times(StringBuilder lines, int label, float value)
    {
        if (value != 1f) lines.Append(LocalizeManager.GetString(label)).Append(" : x").Append(DisplayNumbers.ToText(value, "N2")).Append('\n');
    }
}
