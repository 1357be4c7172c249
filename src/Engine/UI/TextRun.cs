using Engine.Rendering;

namespace Engine.UI;

/// <summary>A stretch of text in one colour and size (font size in canvas units).</summary>
public readonly record struct TextRun(string Text, Color Color, float FontSize);
