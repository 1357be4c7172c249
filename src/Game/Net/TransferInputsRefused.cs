namespace Game.Net;

/// <summary>The server refused an account transfer: the settings page empties its inputs.</summary>
public readonly record struct TransferInputsRefused;
