/*
 * Binds the shared equipment page to masks: the generic bases run selection, upgrades, option
 * rolls and break-down, and call back here for the picture, messages, deck refresh place and save.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Lobby.Growth;

/// <summary>The "Mask" page.</summary>
public sealed class MaskManager : EquipmentPage<MaskManager, DataObtainMask, DataMask>
{
    public UiImage? usedMask { get => usedImage; set => usedImage = value; }

    public List<OwnedItemCard> maskListForClean => listForClean;

    protected override DeckRefresh RefreshPlace => DeckRefresh.MaskPage;
    protected override int NothingMarkedText => TextId.MaskCleanNothingMarked;
    protected override int EquippedCannotBreakText => TextId.MaskEquippedCannotBreak;

    public int GetCurrentMaskRewardTrollToken(int index) => RewardOf(index);

    public int GetCurrentMaskNeedTrollToken() => GetCurrentNeedTrollToken();

    /// <summary>
    /// No item gives picture 0; indexes wrap over the whole pack, so in a pack of 8 index 9 gives
    /// picture 1.
    /// </summary>
    protected override Sprite Picture(ItemPictures pictures, DataObtainMask? item) => pictures.Mask(item);

    protected override void Save(ItemAmounts amounts)
    {
        if (Player is { } player) NetworkingManager.Instance?.SaveObtainMaskAndBox(player, amounts);
    }
}
