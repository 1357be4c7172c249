namespace Engine.UI;

/// <summary>One laid-out line of a label: its runs left to right and its measured extent.</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, IReadOnlyList<float> RunWidths, float Width, float Height);
