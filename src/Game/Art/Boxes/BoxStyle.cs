using Engine.Rendering;

namespace Game.Art.Boxes;

/// <summary>The look of one box kind: size in pixels (100 per world unit), face colour, outline, decoration, and the crack seed.</summary>
public sealed record BoxStyle(string SetName, int Width, int Height, Color Face, BoxShape Shape, BoxDecor Decor, int Seed);
