using Engine.Core;
using Engine.UI;
using Game.Data;

namespace Game.Lobby.Runes;

/// <summary>A rune card: the rune's picture and grade, its mark while mounted in the current deck, and its selection mark.</summary>
public sealed class RuneList : Component
{
    public UiImage? selectImg { get; set; }
    public UiImage? iconImg { get; set; }
    public UiImage? slotImg { get; set; }
    public GameObject? used { get; set; }
    public Label? gradeText { get; set; }
    public DataObtainRune? data { get; private set; }

    /// <summary>The page the card belongs to; set when the page makes the card.</summary>
    public RunePanel? page { get; set; }

    /// <summary>A card of the rune maker's examples rather than of an owned rune.</summary>
    public bool isExample { get; set; }

    public bool IsSelected => selectImg is { Enabled: true };

    public void Init(DataObtainRune rune)
    {
        data = rune;
        if (gradeText is not null)
        {
            gradeText.Text = rune.GradeText;
            gradeText.Color = rune.GradeColor;
        }
        if (iconImg is not null) iconImg.Sprite = RunePicture.Of(World, rune.spriteIndex);
        UpdateUsed();
    }

    /// <summary>
    /// The selection rule of the page's mode: a plain mark outside the modes; a toggle in clean mode and the maker's
    /// example step; in mix mode and the consume step at most three chosen. A mounted rune is never marked in a mode.
    /// </summary>
    public void Select(bool flag)
    {
        if (page is not { } p || !(p.isClearMode || p.isMixMode || p.isMakeMode))
        {
            ForceSelect(flag);
            return;
        }
        if (!isExample && data!.isMoutingAnyDeck) return;
        if (!p.isMixMode && p.makeModeIndex != RunePanel.ConsumeStep)
        {
            ForceSelect(!IsSelected);
            return;
        }
        if (IsSelected)
        {
            ForceSelect(false);
            p.selectCountToMix--;
        }
        else if (p.selectCountToMix < RunePanel.MixCount)
        {
            ForceSelect(true);
            p.selectCountToMix++;
        }
    }

    public void ForceSelect(bool flag)
    {
        if (selectImg is not null) selectImg.Enabled = flag;
    }

    public void UpdateUsed() => used?.SetActive(!isExample && data?.moutingIndex(DeckManager.deckIndex) is >= 0);

    public void OnClickRuneList()
    {
        if (page is not { } p) return;
        p.SelectRuneList(this);
        if (p.makeModeIndex == RunePanel.ExampleStep) p.OnClickRuneInfo();
    }
}
