using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// What one frame shows, in drawing order: world sprites camera by camera, then the UI. Rebuilt every frame
/// into the same storage, so building it allocates nothing once warm.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];

    /// <summary>The canvas every command is placed on; the window shows it letterboxed.</summary>
    public Vector2 CanvasSize { get; set; } = new(1280, 720);

    public Color ClearColor { get; set; } = Color.Black;

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(in DrawCommand command)
    {
        if (Count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        _commands[Count++] = command;
    }
}
