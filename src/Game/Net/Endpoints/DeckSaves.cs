using Engine.Routines;
using Game.Core;
using Game.Data;

namespace Game.Net.Endpoints;

/// <summary>Buying another deck and saving the deck choice.</summary>
public static class DeckSaves
{
    /// <summary>The costs are taken at the turn; the reply's <c>max_deck_index</c> opens the bought deck.</summary>
    public static Routine DeckBuy(this NetworkingManager manager, GameManager player, int needToken, int needDia) =>
        manager.Send(new QueuedRequest(player, Const.URL_DECK_BUY, form =>
        {
            form.AddFieldWithChecksum(Const.NEED_CASH, needDia);
            form.AddFieldWithChecksum(Const.NEED_TOKEN, needToken);
        })
        {
            Cost = new Debit(0, needDia, needToken),
            AtTurn = () =>
            {
                player.TrollToken -= needToken;
                player.Cash -= needDia;
            },
        });

    /// <summary>The deck is read at the turn, so quick selections all send the one chosen last.</summary>
    public static Routine DeckSave(this NetworkingManager manager, GameManager player) =>
        manager.Send(new QueuedRequest(player, Const.URL_DECK_SAVE, form => form.AddFieldWithChecksum(Const.DECK_INDEX, DeckManager.deckIndex))
        {
            IsDictionary = true,
        });
}
