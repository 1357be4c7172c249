using System.Numerics;

namespace Game.Art.Hero;

/// <summary>Where the hero's parts are in one frame, in cell pixels (y down); the painter and the rig read the same poses.</summary>
public readonly record struct HeroPose(float Bob, Vector2 FrontFist, Vector2 BackFist, Vector2 FrontFoot, Vector2 BackFoot);
