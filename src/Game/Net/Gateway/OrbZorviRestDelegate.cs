namespace Game.Net.Gateway;

/// <summary>An answer of the gateway: the caller's request id and the opened answer text.</summary>
public delegate void OrbZorviRestDelegate(int id, string resJson);
