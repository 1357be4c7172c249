namespace Game.Battle.Pets;

/// <summary>An idle pet: it stands beside the hero.</summary>
public sealed class Pet_Woolbo : PetAction
{
}
