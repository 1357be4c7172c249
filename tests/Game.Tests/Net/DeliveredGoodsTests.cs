using System.Numerics;
using Game.Data;
using Game.Net;
using Game.Tests.Data;

namespace Game.Tests.Net;

[Collection(StaticTablesCollection.Name)]
public sealed class DeliveredGoodsTests
{
    // Package 0: 1000 coins, 100 diamonds, 7 tokens, a day's coin boost in deadline slot 4. The box gives 30
    // diamonds, 5 tokens and, at level 1, 400 coins and 40 experience.
    private const string Packages = "0\tPACKAGE\tBoost\t0\t1000\t100\t7\t3\tCOIN3\t86400\t4\n";
    private const string Boxes = "0\tGem Box\tMASK\t1\t30\t5\t2\t600\t100\t300\t2\t4\t1\t0.3\t0.05\n";

    public static TheoryData<int, bool, long, int, int, long, int, int> Cases => new()
    {
        // package, with the box, coins, diamonds, tokens, experience, start-at id, seconds
        { 0, true, 1400, 130, 12, 40, 4, 86400 },
        { 0, false, 1000, 100, 7, 0, 4, 86400 },
        { -1, true, 400, 30, 5, 40, -1, -1 },
        { -1, false, 0, 0, 0, 0, -1, -1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_package_and_its_box_add_their_goods(int package, bool withBox, long coin, int cash, int token, long exp, int startAt, int seconds)
    {
        DataPackage.Load(Packages);
        DataBox.Load(Boxes);
        DataBox.LoadCoinAndExpArray("2\n10\t100\n20\t200\n");
        var box = withBox ? DataObtainBox.AddByFree(0, 1) : null;

        var goods = DeliveredGoods.Of(package, box);

        Assert.Equal((coin, cash, token, new BigInteger(exp), startAt, seconds),
            (goods.rewardCoin, goods.rewardCash, goods.rewardToken, goods.rewardExp, goods.startAtId, goods.seconds));
    }
}
