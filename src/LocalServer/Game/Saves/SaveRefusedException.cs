namespace LocalServer.Game.Saves;

/// <summary>A request the member may not make now; answered with the refusal code and this text for the player.</summary>
public sealed class SaveRefusedException(string error) : Exception(error);
