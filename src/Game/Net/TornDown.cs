namespace Game.Net;

/// <summary>The network-error teardown ended the run's objects: the class-wide lists that live outside any object (runes) empty themselves.</summary>
public readonly record struct TornDown;
