using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Deterministic metrics for headless runs: an East Asian character is one em wide, any other half an em; a line
/// is 1.2 em high.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float LineHeightEm = 1.2f;

    public Vector2 Measure(string text, float fontSize)
    {
        var lines = 1;
        var widest = 0f;
        var width = 0f;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                lines++;
                widest = MathF.Max(widest, width);
                width = 0f;
                continue;
            }
            width += WideCharacters.IsWide(c) ? fontSize : fontSize * 0.5f;
        }
        return new Vector2(MathF.Max(widest, width), lines * fontSize * LineHeightEm);
    }
}
