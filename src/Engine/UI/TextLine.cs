namespace Engine.UI;

/// <summary>
/// One laid-out line of a label: its runs left to right and its measured extent. Lines belong to the layout that made
/// them and are refilled by its next layout.
/// </summary>
public sealed class TextLine
{
    private readonly List<TextRun> _runs = new();
    private readonly List<float> _runWidths = new();

    public IReadOnlyList<TextRun> Runs => _runs;
    public IReadOnlyList<float> RunWidths => _runWidths;
    public float Width { get; private set; }
    public float Height { get; private set; }

    internal void Clear()
    {
        _runs.Clear();
        _runWidths.Clear();
        Width = 0f;
        Height = 0f;
    }

    internal void Add(TextRun run, float width)
    {
        _runs.Add(run);
        _runWidths.Add(width);
    }

    /// <summary>Closes the line; the width is summed in double, as it always was.</summary>
    internal void Close(float height)
    {
        var sum = 0.0;
        foreach (var width in _runWidths) sum += width;
        Width = (float)sum;
        Height = height;
    }
}
