using System.Numerics;
using Game.Core;
using Game.Data;

namespace Game.Net.Endpoints;

/// <summary>The player's state as the endpoints read and write it at a request's turn.</summary>
internal static class PlayerFields
{
    /// <summary>The unspent points before the level, as the item and progress saves send them.</summary>
    public static void PointsThenLevel(NETForm form, GameManager player)
    {
        form.AddFieldWithChecksum(Const.REMAIN_POINT, player.RemainPoint);
        form.AddFieldWithChecksum(Const.LEVEL, player.Level);
    }

    public static void LevelThenPoints(NETForm form, GameManager player)
    {
        form.AddFieldWithChecksum(Const.LEVEL, player.Level);
        form.AddFieldWithChecksum(Const.REMAIN_POINT, player.RemainPoint);
    }

    /// <summary>Every list a box's item can land in, in the order the box openings send them.</summary>
    public static void ItemLists(NETForm form)
    {
        form.AddFieldWithChecksum(Const.OBTAIN_RUNE, RuneManager.SaveData);
        form.AddFieldWithChecksum(Const.OBTAIN_PET, DataObtainPet.SaveData);
        form.AddFieldWithChecksum(Const.OBTAIN_MASK, DataObtainMask.SaveData);
        form.AddFieldWithChecksum(Const.OBTAIN_GLOVE, DataObtainGlove.SaveData);
        form.AddFieldWithChecksum(Const.OBTAIN_CAPE, DataObtainCape.SaveData);
    }

    /// <summary>Adds rewards through the setters, one currency at a time, so the coin clamp applies as they are added.</summary>
    public static void Grant(this GameManager player, long coin, int token, int cash, BigInteger exp)
    {
        player.AddCoin(coin);
        player.TrollToken += token;
        player.Cash += cash;
        player.Exp += exp;
    }
}
