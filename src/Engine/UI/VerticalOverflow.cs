namespace Engine.UI;

/// <summary>What a label does with lines that do not fit its height.</summary>
public enum VerticalOverflow
{
    /// <summary>Lines past the bottom are not drawn.</summary>
    Truncate,

    /// <summary>Every line is drawn, past the rectangle if need be.</summary>
    Overflow,
}
