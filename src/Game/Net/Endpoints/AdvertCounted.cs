namespace Game.Net.Endpoints;

/// <summary>A diamond advert has been counted: the advert quest card redraws.</summary>
public readonly record struct AdvertCounted;
