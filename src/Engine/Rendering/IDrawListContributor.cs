namespace Engine.Rendering;

/// <summary>
/// Adds its commands to the frame's draw list after the world sprites, lowest <see cref="DrawOrder"/> first
/// (the UI is one). Registered as a world service list by whoever owns it.
/// </summary>
public interface IDrawListContributor
{
    int DrawOrder { get; }

    void Contribute(DrawList drawList);
}
