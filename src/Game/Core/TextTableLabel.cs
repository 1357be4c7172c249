using Engine.Core;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// Gives the label on its object a text of the tables each time it is shown, so a pop-up made before a language
/// pick speaks the language picked.
/// </summary>
public sealed class TextTableLabel : Component
{
    public int textId { get; set; }

    /// <summary>Put after the text, as it stands.</summary>
    public string suffix { get; set; } = "";

    protected override void OnShown()
    {
        if (GetComponent<Label>() is { } label && LocalizeManager.languageSettingComplete)
            label.Text = LocalizeManager.GetString(textId) + suffix;
    }
}
