namespace Game.Data;

/// <summary>An item a box had just added was taken out again (its opening was refused): its page drops the card.</summary>
public readonly record struct ItemTakenBack<T>(T Item);
