using Engine.Routines;
using Game.Core;
using Game.Data;

namespace Game.Net.Endpoints;

/// <summary>Opening a box and starting a slot box's opening time.</summary>
public static class BoxSaves
{
    /// <summary>
    /// The caller (the box-opening screen) has already rolled the item and added it to its owned list. At the turn
    /// the price is taken, the box's rewards are sent and the box leaves its slot, so every list goes out with the
    /// new item and without the box. The rewards arrive as the reply's balances, not added here.
    /// </summary>
    /// <param name="openCallback">Runs on success: the screen plays its opening.</param>
    /// <param name="onRefused">
    /// Runs when the server refuses the opening, after the box went back to its slot and the price back to the
    /// balance, so the waiting screen can take its item out and close.
    /// </param>
    public static Routine BoxOpen(this NetworkingManager manager, GameManager player, DataObtainBox dataObtainBox, Action openCallback,
        Action? onRefused = null)
    {
        var needCash = 0;
        EmptiedBox? emptied = null;
        return manager.Send(new QueuedRequest(player, Const.URL_BOX_OPEN, form =>
        {
            form.AddFieldWithChecksum(Const.BOX_INDEX, dataObtainBox.order);
            form.AddFieldWithChecksum(Const.NEED_CASH, needCash);
            form.AddFieldWithChecksum(Const.REWARD_CASH, dataObtainBox.RewardCash);
            form.AddFieldWithChecksum(Const.REWARD_COIN, dataObtainBox.RewardCoin);
            form.AddFieldWithChecksum(Const.REWARD_EXP, dataObtainBox.RewardExp);
            form.AddFieldWithChecksum(Const.REWARD_TOKEN, dataObtainBox.RewardToken);
            emptied = dataObtainBox.Remove();
            form.AddFieldWithChecksum(Const.OBTAIN_BOX, DataObtainBox.SaveData);
            PlayerFields.ItemLists(form);
        })
        {
            // The price can only fall while the request waits, so the price now is what may be held back.
            Cost = Debit.Diamonds(dataObtainBox.OpenNeedCash + dataObtainBox.PriceForCash),
            AtTurn = () =>
            {
                Notices.Of(manager.World).Raise(new BoxOpenCounted());
                var openNeedCash = dataObtainBox.OpenNeedCash;
                var priceForCash = dataObtainBox.PriceForCash;
                needCash = openNeedCash + priceForCash;
                player.Cash -= openNeedCash;
                player.Cash -= priceForCash;
            },
            OnSuccess = _ => openCallback(),
            OnRefused = () =>
            {
                // Nothing was opened or paid on the server: the next save of the slots must still name the box.
                if (emptied is { } held) dataObtainBox.PutBack(held);
                player.Cash += needCash;
                onRefused?.Invoke();
            },
        });
    }

    /// <summary>Starts the opening time of the box in slot <paramref name="boxOrder"/> on the server.</summary>
    public static Routine BoxStart(this NetworkingManager manager, GameManager player, int boxOrder) =>
        manager.Send(new QueuedRequest(player, Const.URL_BOX_START, form =>
        {
            form.AddFieldWithChecksum(Const.BOX_INDEX, boxOrder);
            form.AddFieldWithChecksum(Const.OBTAIN_BOX, DataObtainBox.SaveData);
        }) { IsDictionary = true, ShowLoading = true });
}
