namespace Game.Core;

/// <summary>One step of a rolling counter: the value to show, whether a tick sound plays, whether it ended.</summary>
public readonly record struct CounterStep(long View, bool Beep, bool Finished);
