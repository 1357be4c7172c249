namespace Game.Lobby.UI;

/// <summary>Raised on the world's notices at the start of every page selection, before anything changes; the mailbox closes on it.</summary>
public readonly record struct PageSelecting(string pageName);
