using Engine.Core;

namespace Engine.Physics;

/// <summary>Which trigger phases an object's components handle, kept until its list of components changes.</summary>
internal struct TriggerHandlers
{
    private int _version;
    private int _phases;
    private bool _known;

    /// <summary>False when no component of the object handles the phase, so delivering it may skip the object.</summary>
    public bool Handle(GameObject owner, TriggerPhase phase)
    {
        if (!_known || _version != owner.ComponentsVersion)
        {
            _phases = Find(owner);
            _version = owner.ComponentsVersion;
            _known = true;
        }
        return (_phases & (1 << (int)phase)) != 0;
    }

    private static int Find(GameObject owner)
    {
        var phases = 0;
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is ITriggerEnterHandler) phases |= 1 << (int)TriggerPhase.Enter;
            if (component is ITriggerStayHandler) phases |= 1 << (int)TriggerPhase.Stay;
            if (component is ITriggerExitHandler) phases |= 1 << (int)TriggerPhase.Exit;
        }
        return phases;
    }
}
