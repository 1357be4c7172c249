using System.Numerics;
using Game.Core;
using Game.Data;

namespace Game.Net;

/// <summary>
/// The goods a reward or package save reports: a package row's coins, diamonds and tokens and its timed effect, plus
/// the rewards of the box that came with it. A package gives no experience; start-at id and seconds are -1 when the
/// goods are not timed.
/// </summary>
public sealed record DeliveredGoods(int packageId, long rewardCoin, int rewardToken, int rewardCash, BigInteger rewardExp, int startAtId, int seconds)
{
    public static DeliveredGoods Of(int packageId, DataObtainBox? box)
    {
        var goods = new DeliveredGoods(packageId, 0, 0, 0, BigInteger.Zero, -1, -1);
        if (packageId != -1)
        {
            var package = DataPackage.GetAt(packageId);
            goods = goods with
            {
                rewardCoin = package.rewardCoin,
                rewardCash = package.rewardCash,
                rewardToken = package.rewardToken,
                startAtId = package.startAtId,
                seconds = package.seconds,
            };
        }
        if (box is null) return goods;
        return goods with
        {
            rewardCoin = goods.rewardCoin + box.RewardCoin,
            rewardCash = goods.rewardCash + box.RewardCash,
            rewardToken = goods.rewardToken + box.RewardToken,
            rewardExp = box.RewardExp,
        };
    }

    /// <summary>The reward and package fields both saves begin with, in their order.</summary>
    public void AddFields(NETForm form)
    {
        form.AddFieldWithChecksum(Const.REWARD_COIN, rewardCoin);
        form.AddFieldWithChecksum(Const.REWARD_TOKEN, rewardToken);
        form.AddFieldWithChecksum(Const.REWARD_CASH, rewardCash);
        form.AddFieldWithChecksum(Const.REWARD_EXP, rewardExp);
        form.AddFieldWithChecksum(Const.PACKAGE_INDEX, packageId);
        form.AddFieldWithChecksum(Const.PACKAGE_START_AT_INDEX, startAtId);
    }
}
