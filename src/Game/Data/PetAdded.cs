namespace Game.Data;

/// <summary>A box added a pet: the pet page adds its card.</summary>
public readonly record struct PetAdded(DataObtainPet Pet);
