using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Data;

namespace Game.Lobby.Runes;

/// <summary>A mount slot of the rune page; its slot number, the rune type it holds, is its sibling position.</summary>
public sealed class RuneMounting : Component
{
    public UiImage? iconImg { get; set; }
    public UiImage? slotImg { get; set; }
    public Label? gradeText { get; set; }

    /// <summary>The dark plate under the grade letter, shown only with a rune.</summary>
    public GameObject? gradePlate { get; set; }

    public RunePanel? page { get; set; }

    public int slot => Transform.SiblingIndex;

    /// <summary>Shows the first owned rune mounted in this slot in the current deck, or an empty slot.</summary>
    public void UpdateUi()
    {
        var rune = RuneManager.dataObtainRuneList.Find(r => r.moutingIndex(DeckManager.deckIndex) == slot);
        if (gradeText is not null)
        {
            gradeText.Text = rune?.GradeText ?? "";
            if (rune is not null) gradeText.Color = rune.GradeColor;
        }
        gradePlate?.SetActive(rune is not null);
        if (slotImg is not null && rune is null) slotImg.Color = Color.White;
        if (iconImg is null) return;
        iconImg.Enabled = rune is not null;
        if (rune is not null) iconImg.Sprite = RunePicture.Of(World, rune.spriteIndex);
    }

    /// <summary>A click opens the tab of the slot's type.</summary>
    public void OnClick() => page?.OnClickTab(slot + 1);
}
