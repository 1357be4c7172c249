using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Emits a sprite's textured geometry into raylib's batch, each corner mapped by the command's transform.</summary>
public static class SpriteGeometry
{
    /// <summary>
    /// The whole quad. A transform without shear goes through raylib's own textured quad in one native call (a
    /// mirror becomes a flipped source); anything else is emitted corner by corner.
    /// </summary>
    public static void Quad(Texture2D texture, in DrawCommand command)
    {
        var transform = command.Transform;
        var xAxis = new Vector2(transform.M11, transform.M12);
        var yAxis = new Vector2(transform.M21, transform.M22);
        var determinant = xAxis.X * yAxis.Y - xAxis.Y * yAxis.X;
        if (MathF.Abs(Vector2.Dot(xAxis, yAxis)) > 1e-4f * (xAxis.LengthSquared() + yAxis.LengthSquared()) || determinant == 0f)
        {
            Corners(texture, command);
            return;
        }
        var source = command.Source;
        var origin = transform.Translation;
        if (determinant < 0f)
        {
            // Mirrored: draw from the far edge back along the flipped x axis, sampling the source right to left.
            origin += xAxis * source.Width;
            xAxis = -xAxis;
            source = source with { Width = -source.Width };
        }
        var degrees = MathF.Atan2(xAxis.Y, xAxis.X) * (180f / MathF.PI);
        var size = new Vector2(MathF.Abs(source.Width) * xAxis.Length(), source.Height * yAxis.Length());
        var tint = command.Tint;
        Raylib.DrawTexturePro(texture, new Rectangle(source.X, source.Y, source.Width, source.Height),
            new Rectangle(origin, size), Vector2.Zero, degrees, new Raylib_cs.Color(tint.R, tint.G, tint.B, tint.A));
    }

    private static void Corners(Texture2D texture, in DrawCommand command)
    {
        var size = command.Source.Size;
        Begin(texture, DrawMode.Quads, command.Tint);
        // Counter-clockwise from the top-left, the order raylib's own quads use.
        Corner(texture, command, Vector2.Zero);
        Corner(texture, command, new Vector2(0, size.Y));
        Corner(texture, command, size);
        Corner(texture, command, new Vector2(size.X, 0));
        End();
    }

    /// <summary>The part of the quad a clockwise wipe of <see cref="DrawCommand.RadialFill"/> from the top uncovers.</summary>
    public static void RadialFill(Texture2D texture, in DrawCommand command)
    {
        Span<Vector2> outline = stackalloc Vector2[7];
        var count = RadialFan.Build(command.Source.Size, command.RadialFill, outline);
        if (count < 3) return;
        // Each triangle goes in as a quad with its last corner twice: switching raylib's batch to triangles
        // would start a new draw call and drop the texture.
        Begin(texture, DrawMode.Quads, command.Tint);
        for (var i = 1; i < count - 1; i++)
        {
            Corner(texture, command, outline[0]);
            Corner(texture, command, outline[i]);
            Corner(texture, command, outline[i + 1]);
            Corner(texture, command, outline[i + 1]);
        }
        End();
    }

    private static void Begin(Texture2D texture, DrawMode mode, Engine.Rendering.Color tint)
    {
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)mode);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Texture2D texture, in DrawCommand command, Vector2 local)
    {
        var source = command.Source;
        Rlgl.TexCoord2f((source.X + local.X) / texture.Width, (source.Y + local.Y) / texture.Height);
        var placed = Vector2.Transform(local, command.Transform);
        Rlgl.Vertex2f(placed.X, placed.Y);
    }
}
