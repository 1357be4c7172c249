namespace Game.Scenes;

/// <summary>A place of the lobby's bottom bar: its caption and the page (or group) it opens.</summary>
public sealed record LobbyPlace(int TextId, string PageName);
