using System.Globalization;
using Engine.Routines;
using Game.Core;
using Game.Data;
using Game.Net.Pages;

namespace Game.Net.Endpoints;

/// <summary>The saves of delivered goods (claimed mails, bought packages), which send every owned list.</summary>
public static class GoodsSaves
{
    /// <summary>
    /// Saves the goods of a claimed box or package mail: (-1, box) for a box mail, (package index, its box or none)
    /// for a package mail. The caller has already added the box's item to the owned lists; gloves and capes reach the
    /// server with the next request that carries them.
    /// </summary>
    public static Routine StartSaveMailReward(this NetworkingManager manager, GameManager player, int packageId, DataObtainBox? dataObtainBox)
    {
        var pages = OpenPages.Of(manager.World);
        return manager.Send(GoodsSave(manager, player, Const.URL_MAIL_REWARD, packageId, dataObtainBox, _ => { }, () =>
        {
            if (dataObtainBox is not null) pages.BoxOpening?.OpenCallback();
        }));
    }

    /// <summary>Saves a bought package with every owned list. The store purchase flow reports receipts instead.</summary>
    public static Routine StartSaveBuyInApp(this NetworkingManager manager, GameManager player, int packageId, DataObtainBox? dataObtainBox)
    {
        var package = DataPackage.GetAt(packageId);
        var pages = OpenPages.Of(manager.World);
        var request = GoodsSave(manager, player, Const.URL_BILLING_BUY, packageId, dataObtainBox, form =>
        {
            form.AddFieldWithChecksum(Const.BUY_MONEY, package.price);
        }, () =>
        {
            var productId = pages.Purchase?.buyingProductId ?? "";
            pages.Purchase?.HidePurchaseLoadingPanel();
            pages.Purchase?.AddBuyCash(package.rewardCash);
            if (package.boxId != -1) pages.BoxOpening?.OpenCallback();
            FbManager.InAppFaceBookTracking(productId, package.price.ToString(CultureInfo.InvariantCulture));
        }, withGlovesAndCapes: true);
        return manager.Send(request with { ShowLoading = true });
    }

    /// <summary>
    /// A save of delivered goods with the rune, pet and mask lists. The goods are summed when the turn comes, as the
    /// form is built; on success their timed effect starts before <paramref name="onSaved"/> runs.
    /// </summary>
    private static QueuedRequest GoodsSave(NetworkingManager manager, GameManager player, string path, int packageId, DataObtainBox? box,
        Action<NETForm> beforeLists, Action onSaved, bool withGlovesAndCapes = false)
    {
        // Refused at the call, before a ticket is taken: a rune list sent empty would wipe the player's runes.
        var runes = OpenPages.Of(manager.World).RuneList
            ?? throw new InvalidOperationException("a save that sends the rune list needs the rune list's owner");
        DeliveredGoods? goods = null;
        return new QueuedRequest(player, path, form =>
        {
            goods = DeliveredGoods.Of(packageId, box);
            goods.AddFields(form);
            beforeLists(form);
            form.AddFieldWithChecksum(Const.OBTAIN_RUNE, runes.SaveData);
            form.AddFieldWithChecksum(Const.OBTAIN_PET, DataObtainPet.SaveData);
            form.AddFieldWithChecksum(Const.OBTAIN_MASK, DataObtainMask.SaveData);
            if (!withGlovesAndCapes) return;
            form.AddFieldWithChecksum(Const.OBTAIN_GLOVE, DataObtainGlove.SaveData);
            form.AddFieldWithChecksum(Const.OBTAIN_CAPE, DataObtainCape.SaveData);
        })
        {
            OnSuccess = _ =>
            {
                if (goods!.startAtId != -1) DataPackage.SetRemainPackageSeconds(goods.startAtId, goods.seconds);
                onSaved();
            },
        };
    }
}
