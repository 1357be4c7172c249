namespace Engine.Core;

/// <summary>The points of a frame at which engine systems run, in frame order.</summary>
public enum FramePhase
{
    /// <summary>First: input is read and pointer events routed.</summary>
    Input,

    /// <summary>After late updates: animators advance and fire their events.</summary>
    Animation,

    /// <summary>After animation: UI rectangles and layout groups are resolved.</summary>
    Layout,

    /// <summary>Last: the draw list is built.</summary>
    Draw,
}
