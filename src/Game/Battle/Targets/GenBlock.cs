namespace Game.Battle.Targets;

/// <summary>The box kind of the fifth box pool: a plain box.</summary>
public sealed class GenBlock : Block;
