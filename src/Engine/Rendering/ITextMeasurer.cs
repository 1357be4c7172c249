using System.Numerics;

namespace Engine.Rendering;

/// <summary>Text metrics in canvas pixels; the desktop backend gives real font metrics, headless an estimate.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}
