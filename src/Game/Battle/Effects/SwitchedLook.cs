using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Game.Battle.Effects;

/// <summary>
/// Lets a clip's switch show and hide its object's picture together with its hit, while the object stays in
/// play, so an effect shown on every use is not taken out of and put back into the world each time.
/// </summary>
public sealed class SwitchedLook : Component, ISwitchable
{
    private SpriteRenderer? _renderer;

    public bool SwitchedOn
    {
        get => Renderer?.Enabled ?? false;
        set
        {
            if (Renderer is { } renderer) renderer.Enabled = value;
        }
    }

    private SpriteRenderer? Renderer => _renderer ??= GetComponent<SpriteRenderer>();

    /// <summary>Switches every switchable part of the object (its picture and its hit) on or off.</summary>
    public static void Switch(GameObject target, bool on)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ISwitchable switchable && components[i].IsAlive) switchable.SwitchedOn = on;
        }
    }

    /// <summary>As <see cref="Switch"/>, for the object and everything under it.</summary>
    public static void SwitchTree(GameObject target, bool on)
    {
        Switch(target, on);
        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++) SwitchTree(children[i].GameObject, on);
    }
}
