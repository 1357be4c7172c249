using Engine.Core;
using Engine.Diagnostics;

namespace Game.Lobby.UI;

/// <summary>Marks its object with a lock number and the lock value at which it is shown; registers when it starts.</summary>
public sealed class ActiveByKey : Component
{
    public int key { get; set; }

    /// <summary>True shows the object while the lock is locked.</summary>
    public bool isTurningOnByKey { get; set; } = true;

    protected override void OnStart()
    {
        if (CheckLocked.Instance is { } registry) registry.Add(key, isTurningOnByKey, GameObject);
        else Log.Warning($"'{GameObject.Name}' marks lock {key}, but its scene has no lock registry; it stays as laid out.");
    }
}
