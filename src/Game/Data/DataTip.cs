namespace Game.Data;

/// <summary>The tips file: one tip per non-empty line, untrimmed, in file order.</summary>
public static class DataTip
{
    public const string FileKind = "tip";

    public static List<string> Parse(string text) => ContentText.Lines(text).Where(l => l.Length > 0).ToList();
}
