using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Social.Profile;

/// <summary>The profile's block of one equipped item: picture, title, main and sub lines, challenge level and grade.</summary>
public sealed class ProfileItemBlock
{
    public UiImage? icon { get; set; }
    public Label? mainValue { get; set; }
    public Label? subValue { get; set; }
    public Label? titleAndLevel { get; set; }
    public Label? challengeLevel { get; set; }
    public Label? grade { get; set; }

    /// <summary>Nothing equipped: the bare picture and a dash.</summary>
    public void ShowNone(Sprite? bare)
    {
        Show(bare, "", ProfileTexts.NoneData, ProfileTexts.NoneData, "", "", Color.White);
    }

    public void Show(Sprite? picture, string title, string main, string sub, string challenge, string gradeText, Color gradeColor)
    {
        if (icon is not null) icon.Sprite = picture;
        Set(titleAndLevel, title);
        Set(mainValue, main);
        Set(subValue, sub);
        Set(challengeLevel, challenge);
        Set(grade, gradeText);
        if (grade is not null) grade.Color = gradeColor;
    }

    /// <summary>Text 237 with the level, or nothing for an item rolled at no recorded level.</summary>
    public static string ChallengeText(int level) =>
        level < 0 ? "" : string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizeManager.GetString(TextId.ChallengeLevelFormat), level);

    private static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
