/*
 * Binds the shared equipment page to capes: the generic bases run selection, upgrades, option
 * rolls and break-down, and call back here for the picture, the messages, the deck refresh place,
 * the save and the option texts.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Lobby.Growth;

/// <summary>The "Cape" page.</summary>
public sealed class CapeManager : EquipmentPage<CapeManager, DataObtainCape, DataCape>
{
    public UiImage? usedCape { get => usedImage; set => usedImage = value; }

    public List<OwnedItemCard> capeListForClean => listForClean;

    protected override DeckRefresh RefreshPlace => DeckRefresh.CapePage;
    protected override int NothingMarkedText => TextId.CapeCleanNothingMarked;
    protected override int EquippedCannotBreakText => TextId.CapeEquippedCannotBreak;

    public int GetCurrentCapeRewardTrollToken(int index) => RewardOf(index);

    public int GetCurrentCapeNeedTrollToken() => GetCurrentNeedTrollToken();

    /// <summary>A cape shows the option lines, or for the attributes that boost another item's skill the distinct-skill line.</summary>
    protected override void FillOptionTexts(DataObtainCape item)
    {
        // Both kinds of text go into the distinct-skill label, so the separate option label is
        // hidden first.
        InfoSkillData?.GameObject.SetActive(false);
        var attribute = item.Data.capeAttributeIndex;
        // "and" binds tighter than "or": 0 to 5, 8 and 9 take the option lines, so 3 and 8 land
        // here while 6 falls through to the next test.
        if (attribute is >= 0 and <= 5 or 8 or 9) SetText(InfoSkillDistinctData, item.Info(LocalizeManager.Localizer));
        else if (attribute is 6 or 7) SetText(InfoSkillDistinctData, item.DistinceInfo);
    }

    protected override Sprite Picture(ItemPictures pictures, DataObtainCape? item) => pictures.Cape(item);

    protected override void Save(ItemAmounts amounts)
    {
        if (Player is { } player) NetworkingManager.Instance?.SaveObtainCapeAndBox(player, amounts);
    }
}
