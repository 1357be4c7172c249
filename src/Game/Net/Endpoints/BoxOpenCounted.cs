namespace Game.Net.Endpoints;

/// <summary>The turn of a box opening came, before its price is taken: the box-opening quest counts it.</summary>
public readonly record struct BoxOpenCounted;
