/*
 * Works out the pixel left when one straight-alpha colour is painted over another, weighting each
 * channel by how much of each colour stays visible.
 */
namespace Engine.Rendering.Painting;

/// <summary>Source-over compositing of straight (not premultiplied) colours.</summary>
public static class ColorBlending
{
    public static Color Over(Color destination, Color source)
    {
        if (source.A == 255) return source;
        if (source.A == 0) return destination;
        // Source alpha is at least 1 here, so Mix never divides by zero; over a fully transparent
        // destination the division gives back the source's own channels.
        var sourceAlpha = source.A / 255f;
        var destinationAlpha = destination.A / 255f * (1f - sourceAlpha);
        var alpha = sourceAlpha + destinationAlpha;
        return new Color(
            Mix(source.R, destination.R, sourceAlpha, destinationAlpha, alpha),
            Mix(source.G, destination.G, sourceAlpha, destinationAlpha, alpha),
            Mix(source.B, destination.B, sourceAlpha, destinationAlpha, alpha),
            (byte)MathF.Round(alpha * 255f));
    }

    private static byte Mix(byte source, byte destination, float sourceAlpha, float destinationAlpha, float alpha) =>
        (byte)MathF.Round((source * sourceAlpha + destination * destinationAlpha) / alpha);
}
