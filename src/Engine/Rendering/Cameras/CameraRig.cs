using Engine.Core;

namespace Engine.Rendering.Cameras;

/// <summary>
/// A camera under a rig object. Move or animate the rig (a shake clip keying its local position, say) and the
/// camera follows, while the camera's own local position stays free for following and framing.
/// </summary>
public static class CameraRig
{
    public static Camera Create(World world, string name, Transform? parent = null)
    {
        var rig = world.CreateObject(name + " Rig", parent);
        var cameraObject = world.CreateObject(name, rig.Transform);
        return cameraObject.AddComponent<Camera>();
    }
}
