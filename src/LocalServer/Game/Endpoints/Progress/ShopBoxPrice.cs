using LocalServer.Content.Tables;
using LocalServer.Game.Saves;

namespace LocalServer.Game.Endpoints.Progress;

/// <summary>
/// A box bought in the shop names no kind, so the server finds one: a kind whose shop price at the member's best
/// challenge level is the diamonds paid and whose pay at that level is the rewards sent.
/// </summary>
public static class ShopBoxPrice
{
    public static void Checked(int paid, Reward sent, int bestLevel, BoxRewardTable boxes)
    {
        var level = Math.Clamp(bestLevel, 0, BoxRewardTable.HighestLevel);
        for (var kind = 0; kind < boxes.KindCount; kind++)
        {
            if (boxes.ShopPrice(kind, level) == paid && boxes.For(kind, level) == sent)
            {
                return;
            }
        }
        throw new SaveRefusedException($"No shop box costs {paid} diamonds and pays {sent} at challenge level {level}.");
    }
}
