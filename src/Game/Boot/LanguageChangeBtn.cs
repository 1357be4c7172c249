using Game.Core;

namespace Game.Boot;

/// <summary>One language of the title's language picker.</summary>
public sealed class LanguageChangeBtn : DropDownButton
{
    public ClientLanguage language { get; set; }
    public LanguagePanel panel { get; set; } = null!;

    public override void Btn() => panel.ChangeLanguage(this);
}
