/*
 * Tags trigger events; its values are shift counts in TriggerHandlers' mask, so Exit gives 4.
 */
namespace Engine.Physics;

internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
