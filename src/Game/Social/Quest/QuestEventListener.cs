namespace Game.Social.Quest;

/// <summary>The lobby's quest button was pressed.</summary>
public delegate void QuestEventListener();
