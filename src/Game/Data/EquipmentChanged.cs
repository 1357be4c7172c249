namespace Game.Data;

/// <summary>The worn masks, gloves or capes may have changed: the hero shown wears the new ones.</summary>
public readonly record struct EquipmentChanged;
