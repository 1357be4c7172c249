namespace Desktop.Tests.Scripted;

/// <summary>A pixel that one screen paints in a colour of its own: seeing it tells that the screen shows.</summary>
public readonly record struct Look(int X, int Y, byte R, byte G, byte B)
{
    public const int Tolerance = 24;

    public bool IsOn(ScreenFrame frame)
    {
        var (r, g, b) = frame.RgbAt(X, Y);
        return Math.Abs(r - R) + Math.Abs(g - G) + Math.Abs(b - B) <= Tolerance;
    }

    public override string ToString() => $"({R}, {G}, {B}) at ({X}, {Y})";
}
