namespace Game.Data;

/// <summary>A box added an item of one kind (mask, glove or cape): that kind's page adds its card.</summary>
public readonly record struct ItemAdded<T>(T Item);
