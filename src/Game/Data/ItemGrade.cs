using Engine.Rendering;

namespace Game.Data;

/// <summary>Letters and colours of the item grades 0 to 4 (B, A, S, S+, Z), as the box table shows them.</summary>
public static class ItemGrade
{
    public const int Z = 4;

    private static readonly Color[] Colors = { Named("gray"), Named("yellow"), Named("green"), Named("magenta"), Named("red") };

    public static string Text(int grade) => DataBox.GradeText(grade);

    public static Color ColorOf(int grade) => Colors[grade];

    private static Color Named(string name) => Color.TryParseHtml(name, out var color) ? color : Color.White;
}
