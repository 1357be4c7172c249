/*
 * Covers what the stage does with the equipped pet: which pet object is shown, where it stands
 * before play, and how play start wakes it. The fixture's constructor only registers the scenes,
 * so AddPets runs later, inside Start. The tests therefore load the owned pets first, then start
 * the stage, and only then read _pets or PetIngameManager.instance.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Game.Battle.Pets;
using Game.Data;
using Game.Tests.Data;

namespace Game.Tests.Battle.Modes;

[Collection(StaticTablesCollection.Name)]
public sealed class PetStepTests : IDisposable
{
    private const int PetKinds = 5;
    private readonly List<GameObject> _pets = new();
    private readonly StageFixture _stage;

    public PetStepTests()
    {
        DataPet.Load(OwnedPetAndRuneTests.Pets);
        _stage = new StageFixture(addToScene: AddPets);
    }

    public void Dispose()
    {
        _stage.Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_equipped_pet_alone_is_shown_and_stands_three_units_right_of_the_hero_until_play(int kind)
    {
        // The array holds row numbers of the owned list, not pet kinds: 1 picks the second row,
        // whose kind is the test's argument.
        DataObtainPet.Load("1\t0\n" + kind + "\t1\n", [1, -1, -1]);

        _stage.Start();

        Assert.Equal(Enumerable.Range(0, PetKinds).Select(i => i == kind), _pets.Select(p => p.ActiveSelf));
        var pet = PetIngameManager.instance!.currentPet!;
        Assert.Same(_pets[kind], pet.GameObject);
        Assert.Equal(_stage.Hero.charactor.Position + new Vector2(3f, 0f), pet.Transform.Position);
        Assert.False(pet.anim!.Enabled);
    }

    [Fact]
    public void Play_start_wakes_the_pet_at_the_hero_height_where_it_stands()
    {
        DataObtainPet.Load("3\t0\n", [0, -1, -1]);
        _stage.Start();
        var pet = PetIngameManager.instance!.currentPet!;
        // Moved off the hero in both axes, to tell that X stays at -4 while Y is taken from the
        // hero.
        pet.Transform.Position = new Vector2(-4f, 7f);

        _stage.Mode.PlayStart();

        Assert.True(pet.anim!.Enabled);
        Assert.Equal(new Vector2(-4f, _stage.Hero.charactor.Position.Y), pet.Transform.Position);
    }

    [Fact]
    public void Without_an_equipped_pet_every_pet_is_hidden_and_play_starts_all_the_same()
    {
        // Pet 3 is owned but sits in the second slot; with -1 in the first, no pet counts as
        // equipped.
        DataObtainPet.Load("3\t0\n", [-1, 0, -1]);

        _stage.Start().Play(0);

        Assert.All(_pets, p => Assert.False(p.ActiveSelf));
        Assert.Null(PetIngameManager.instance!.currentPet);
        Assert.Equal(Vector2.Zero, _pets[3].Transform.Position);
    }

    private void AddPets(World world)
    {
        // Emptied first, since the callback runs on each stage load and a pet's index in the list
        // must equal its kind.
        _pets.Clear();
        for (var kind = 0; kind < PetKinds; kind++)
        {
            var pet = world.CreateObject("Pet" + kind);
            pet.AddComponent<Animator>();
            pet.AddComponent<PetAction>();
            _pets.Add(pet);
        }
        world.CreateObject("PetIngameManager").AddComponent(new PetIngameManager { petObjs = _pets.ToArray() });
    }
}
