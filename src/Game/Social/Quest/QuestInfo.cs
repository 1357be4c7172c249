/*
 * Fills the quest panel from a card: Init takes the card's row and progress, works out the bar's
 * fill through QuestRules and has QuestTexts word the lines. The panel is a snapshot, so later
 * progress shows only after another Init.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.Social.Quest;

/// <summary>The information panel of one quest: what it asks, how far the player is, and what it pays.</summary>
public sealed class QuestInfo : Component
{
    public UiImage? questMarkImg { get; set; }
    public Label? titleText { get; set; }
    public Label? questInfoText { get; set; }
    public Label? questStatusText { get; set; }
    public UiImage? questStatusBarImg { get; set; }
    public Label? rewardCoinText { get; set; }
    public Label? rewardDiaText { get; set; }
    public Label? rewardMaskTokenText { get; set; }
    public Label? rewardExpText { get; set; }
    public UiImage? rewardBtnImg { get; set; }
    public QuestData? questData { get; private set; }

    public Color ClearColor { get; set; } = new(0, 255, 255);
    public Color UnclearColor { get; set; } = new(128, 128, 128);

    /// <summary>The bar's fill, 0 to 1, as last shown.</summary>
    public float fraction { get; private set; }

    public void Init(QuestList card)
    {
        // A card not yet given a row leaves the panel, questData and fraction as they were.
        if (card.questData is not { } row) return;
        questData = row;
        // Read once, so that the bar and the status text agree.
        var progress = card.GetNowNumForNeedNum();
        fraction = QuestRules.BarFraction(row.questType, progress, row.needNum);
        // Reuses the card's own sprite; without a card icon the earlier picture stays.
        if (questMarkImg is not null && card.questIcon is { } icon) questMarkImg.Sprite = icon.Sprite;
        Set(titleText, QuestTexts.Title(row));
        Set(questInfoText, QuestTexts.SubTitle(row));
        if (questStatusBarImg is not null) questStatusBarImg.FillAmount = fraction;
        Set(questStatusText, QuestTexts.Status(fraction, progress, row.needNum));
        Set(rewardCoinText, LocalizeManager.GetNumText(row.rewardCoin));
        Set(rewardDiaText, row.rewardDia.ToString(CultureInfo.InvariantCulture));
        Set(rewardMaskTokenText, row.rewardMaskToken.ToString(CultureInfo.InvariantCulture));
        // The reward text depends on the player's level, taken as 0 without a GameManager.
        Set(rewardExpText, QuestTexts.Experience(row.rewardExp, GameManager.Instance?.Level ?? 0));
        // Asks the card rather than testing the fraction, so the colour follows the same rule as
        // the card's own button.
        if (rewardBtnImg is not null) rewardBtnImg.Color = card.IsCleared() ? ClearColor : UnclearColor;
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
