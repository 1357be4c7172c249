/*
 * Keeps the slot buttons in step with DataSkill and runs the two overlays. Setup first gives each
 * slot a click that opens the unlock dialog; UpdateGrid then strips it from slots below
 * UnlockLevel and gives filled ones a jump to their skill's card. Buying a slot raises
 * UnlockLevel, redraws the row, saves and notifies the deck listeners. UpdateInfo draws the skill
 * last stored by Select.
 */
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Lobby.Growth;

/// <summary>The slot row, the slot unlock dialog and the information panel.</summary>
public sealed partial class SkillManager
{
    public const string SlotIconName = "Icon";
    public const string SlotLockName = "Lock";

    /// <summary>Refreshes the slot row of the current deck and every card.</summary>
    public void UpdateGrid()
    {
        for (var i = 0; i < usedSkillGridArray.Length; i++)
        {
            // With UnlockLevel 2, slots 0 and 1 are opened while the rest keep their lock and
            // dialog click. Clearing open slots on every refresh also stops the jump clicks added
            // below from piling up.
            if (i < DataSkill.UnlockLevel) UnlockGrid(i);
        }
        foreach (var card in swiperList) card.Init(card.index);
        // Capped by the array length, so a level above the number of buttons cannot index past the
        // end.
        for (var i = 0; i < Math.Min(DataSkill.UnlockLevel, usedSkillGridArray.Length); i++)
        {
            var slot = usedSkillGridArray[i];
            var icon = Picture(slot, SlotIconName);
            if (DataSkill.UsedSkillAt(i) is not { } skill)
            {
                // An empty open slot hides its icon and has no click, since UnlockGrid has just
                // removed its listeners.
                if (icon is not null) icon.Enabled = false;
                continue;
            }
            if (icon is not null)
            {
                icon.Enabled = true;
                icon.Sprite = SkillPicture.Of(World, skill);
            }
            var row = skill.index;
            slot.OnClick.AddListener(() => Go(row));
        }
    }

    /// <summary>Makes slot <paramref name="index"/> an open slot: no unlock click, no lock picture.</summary>
    public void UnlockGrid(int index)
    {
        var slot = usedSkillGridArray[index];
        // This drops the jump to a skill as well, so a caller other than UpdateGrid must add that
        // back.
        slot.OnClick.RemoveAllListeners();
        if (slot.GameObject.FindChild(SlotLockName) is { } lockPicture) lockPicture.SetActive(false);
    }

    /// <summary>A click on a locked slot: the dialog with the next slot's price. With every slot open nothing opens.</summary>
    public void OpenLockOpen()
    {
        if (DataSkill.UnlockLevel >= DataSkill.SlotCount) return;
        SetText(LockOpenNeedMoney, DisplayNumbers.N0(DataSkill.CurrentUnlockNeedCoin));
        LockOpen?.SetActive(true);
    }

    public void CloseLockOpen() => LockOpen?.SetActive(false);

    /// <summary>Buys the next slot. At the last slot there is no price to read, so nothing is bought or sent.</summary>
    public void LockOpenBuy()
    {
        if (Player is not { } player) return;
        if (DataSkill.UnlockLevel >= DataSkill.SlotCount)
        {
            CloseLockOpen();
            return;
        }
        // Read before UnlockLevel rises, because the price follows the current level and the save
        // must carry the cost of the slot being bought.
        var price = DataSkill.CurrentUnlockNeedCoin;
        if (!player.CanSpend(Debit.Coins(price)))
        {
            Refuse(TextId.NotEnoughCoins);
            CloseLockOpen();
            DeckNotices.Of(World).SkillsChanged();
            return;
        }
        DataSkill.UnlockLevel++;
        CloseLockOpen();
        // Has to follow the increase, as it opens slots by comparing with UnlockLevel.
        UpdateGrid();
        player.PlaySound(GameSound.audioClick);
        NetworkingManager.Instance?.StartSaveSkillData(player, price, 0);
        DeckNotices.Of(World).SkillsChanged();
    }

    public void UpdateInfo()
    {
        // Before a first selection there is no skill, and the panel stays as it is.
        if (currentSkillData is not { } skill) return;
        SetText(InfoBtnBuyNeedCoinText, LocalizeManager.GetNumText(skill.CurrentNeedCoin));
        if (InfoSkillIcon is not null) InfoSkillIcon.Sprite = SkillPicture.Of(World, skill);
        SetText(InfoSkillData, skill.CurrentDataString);
        SetText(InfoSkillText, skill.info + "\n");
        var owned = skill.CurrentLevel >= 0;
        if (owned)
        {
            SetText(InfoBtnBuyText, LocalizeManager.GetString(TextId.Upgrade));
            var reinforced = skill.ReinforceLevel > 0 ? LocalizeManager.GetString(TextId.ReinforcedMark) : "";
            SetText(InfoLevelText, skill.name + reinforced + " Lv." + skill.CurrentLevel);
        }
        else
        {
            SetText(InfoBtnBuyText, LocalizeManager.GetString(TextId.Learn));
            SetText(InfoLevelText, skill.name);
        }
        InfoLockMark?.SetActive(!owned);
        // Refreshing also shows the panel, so each caller of this method opens it if it was
        // closed.
        InfoParent?.SetActive(true);
        UpdateUiLevelFull();
        // Offered only for an owned skill in a reinforceable row that has not been reinforced yet.
        InfoBtnReinforceUpgrade?.GameObject.SetActive(owned && CanReinforce(skill.index) && skill.ReinforceLevel == 0);
        // CanReinforce also checks the bounds of the price array. Row 0 passes and shows 10; row 1
        // fails, so its label is left alone.
        if (CanReinforce(skill.index)) SetText(InfoBtnReinforceUpgradeText, DisplayNumbers.N0(needReinforceNeedToken[skill.index]));
    }

    private static UiImage? Picture(Button slot, string name) => slot.GameObject.FindChild(name)?.GetComponent<UiImage>();
}
