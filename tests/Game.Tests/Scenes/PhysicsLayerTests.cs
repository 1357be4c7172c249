using Game.Battle.Pets;
using Game.Scenes;

namespace Game.Tests.Scenes;

public sealed class PhysicsLayerTests
{
    /// <summary>The layers the scenes give their own pairs; one layer serving two kinds would give one kind the other's pairs.</summary>
    [Fact]
    public void Every_layer_the_scenes_set_pairs_for_belongs_to_one_kind_of_object()
    {
        int[] layers = [0, HeroPrefab.HeroLayer, StageArena.WallLayer, Pet_Muckbo.TurnLayer, ClanRaidTemplates.ItemLayer, PetTemplates.PetLayer, PetTemplates.PetSenseLayer];

        Assert.Equal(layers.Length, layers.Distinct().Count());
    }
}
