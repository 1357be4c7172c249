using Engine.Core;

namespace Engine.UI;

/// <summary>The one UI element that takes typed text; a press anywhere else takes the focus away.</summary>
public sealed class UiFocus
{
    public Component? Focused { get; private set; }

    public void Focus(Component? target) => Focused = target;

    internal void OnPressed(GameObject? pressed)
    {
        if (Focused is null) return;
        for (var node = pressed?.Transform; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node.GameObject, Focused.GameObject)) return;
        }
        Focused = null;
    }
}
