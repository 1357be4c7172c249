using Engine.Animation;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Installs the animation and draw systems into a world; hosts call it once per world.</summary>
public static class RenderingSetup
{
    /// <summary>
    /// Adds the animation system and the draw system and registers the frame's <see cref="DrawList"/> as a
    /// service (<c>world.Services.Get&lt;DrawList&gt;()</c>), which is complete after every frame. A second
    /// call returns the installed list.
    /// </summary>
    public static DrawList Install(World world)
    {
        if (world.Services.TryGet<DrawSystem>(out var installed)) return installed.DrawList;
        // A host that draws the list itself may have registered it already.
        if (!world.Services.TryGet<DrawList>(out var drawList)) drawList = new DrawList();
        var drawSystem = new DrawSystem(drawList);
        world.Services.Set(drawList);
        world.Services.Set(drawSystem);
        world.AddSystem(new AnimationSystem());
        world.AddSystem(drawSystem);
        return drawList;
    }
}
