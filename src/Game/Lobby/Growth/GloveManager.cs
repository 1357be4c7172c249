/*
 * Binds the shared equipment page to gloves: the generic bases run selection, upgrades, option
 * rolls and break-down, and call back here for the picture, messages, deck refresh place and save.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Lobby.Growth;

/// <summary>The "Glove" page.</summary>
public sealed class GloveManager : EquipmentPage<GloveManager, DataObtainGlove, DataGlove>
{
    public UiImage? usedGlove { get => usedImage; set => usedImage = value; }

    public List<OwnedItemCard> gloveListForClean => listForClean;

    protected override DeckRefresh RefreshPlace => DeckRefresh.GlovePage;
    protected override int NothingMarkedText => TextId.GloveCleanNothingMarked;
    protected override int EquippedCannotBreakText => TextId.GloveEquippedCannotBreak;

    public int GetCurrentGloveRewardTrollToken(int index) => RewardOf(index);

    public int GetCurrentGloveNeedTrollToken() => GetCurrentNeedTrollToken();

    /// <summary>
    /// No item gives the last picture; indexes wrap over the rest, so in a pack of 8 index 9 gives
    /// picture 2.
    /// </summary>
    protected override Sprite Picture(ItemPictures pictures, DataObtainGlove? item) => pictures.Glove(item);

    protected override void Save(ItemAmounts amounts)
    {
        if (Player is { } player) NetworkingManager.Instance?.SaveObtainGloveAndBox(player, amounts);
    }
}
