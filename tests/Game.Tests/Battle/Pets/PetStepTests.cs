/*
 * Runs the pets inside a full stage, from the equipped data to what PetIngameManager shows. A test
 * loads the pet tables first, then starts the stage, which picks and places the pet, and then
 * starts play, which wakes it. Later changes arrive either through a new stage or through a
 * SupporterChanged notice. The timing tests step the host frame by frame and read the animator's
 * state through ActsWithin.
 */
using System.Numerics;
using Engine.Core;
using Game.Battle.Modes;
using Game.Battle.Pets;
using Game.Data;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Battle.Pets;

/// <summary>The pets of a real stage: which one shows, where it stands, and when the kinds that act do so.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class PetStepTests : IDisposable
{
    /// <summary>
    /// Matches the rows of PetTables.Text, whose kinds 0 to 4 are also the indexes into petObjs.
    /// The sequence comparisons fail if the manager holds another number of pets.
    /// </summary>
    private const int PetKinds = 5;
    private readonly StageFixture _stage = new();

    public void Dispose() => _stage.Dispose();

    private static GameObject[] Pets => PetIngameManager.instance!.petObjs;

    [Theory]
    [InlineData(PetTables.Boxer)]
    [InlineData(PetTables.Eater)]
    [InlineData(PetTables.Woolly)]
    public void The_equipped_pet_alone_is_shown_and_stands_three_units_right_of_the_hero_until_play(int kind)
    {
        DataPet.Load(PetTables.Text);
        // The deck entry 1 points at the second obtained row, not at kind 1. The first row is a
        // caster that must stay hidden, so confusing row with kind shows the wrong pet.
        DataObtainPet.Load("1\t0\n" + kind + "\t1\n", [1, -1, -1]);

        _stage.Start();

        Assert.Equal(Enumerable.Range(0, PetKinds).Select(i => i == kind), Pets.Select(p => p.ActiveSelf));
        var pet = PetIngameManager.instance!.currentPet!;
        Assert.Same(Pets[kind], pet.GameObject);
        Assert.Equal(_stage.Hero.charactor.Position + new Vector2(3f, 0f), pet.Transform.Position);
        Assert.False(pet.anim!.Enabled);
    }

    [Fact]
    public void Play_start_wakes_the_pet_at_the_hero_height_where_it_stands()
    {
        PetTables.Equip(PetTables.Sprout, 0);
        _stage.Start();
        var pet = PetIngameManager.instance!.currentPet!;
        // Both coordinates are moved off the starting place, so the check can tell that x is kept
        // and only y is set to the hero's height.
        pet.Transform.Position = new Vector2(-4f, 7f);

        _stage.Mode.PlayStart();

        Assert.True(pet.anim!.Enabled);
        Assert.Equal(new Vector2(-4f, _stage.Hero.charactor.Position.Y), pet.Transform.Position);
    }

    [Fact]
    public void Without_an_equipped_pet_every_pet_is_hidden_and_play_starts_all_the_same()
    {
        DataPet.Load(PetTables.Text);
        // The sprout is owned and sits in the second deck entry, but the first is -1, so nothing
        // counts as equipped.
        DataObtainPet.Load("3\t0\n", [-1, 0, -1]);

        _stage.Start().Play(0);

        Assert.All(Pets, p => Assert.False(p.ActiveSelf));
        Assert.Null(PetIngameManager.instance!.currentPet);
        // The hidden sprout stays at the origin, which shows that it was not placed beside the
        // hero either.
        Assert.Equal(Vector2.Zero, Pets[3].Transform.Position);
    }

    [Fact]
    public void A_pet_equipped_in_between_is_the_one_the_next_stage_shows()
    {
        DataPet.Load(PetTables.Text);
        DataObtainPet.Load("0\t0\n4\t0\n", [0, -1, -1]);
        _stage.Start();
        Assert.True(Pets[0].ActiveSelf);

        // Puts obtained row 1, the woolly pet, on deck 0. The next Start has to read the equipment
        // again to show it.
        DataObtainPet.Use(1, 0);
        _stage.Start();

        Assert.Equal(Enumerable.Range(0, PetKinds).Select(i => i == 4), Pets.Select(p => p.ActiveSelf));
    }

    [Theory]
    [InlineData(PetTables.Boxer, false, true)]
    [InlineData(PetTables.Caster, false, false)]
    [InlineData(PetTables.Caster, true, true)]
    public void A_supporter_change_shows_the_new_pet_and_sets_it_going_unless_a_refresh_leaves_the_skill_pet_waiting(
        int kind, bool playSkillPet, bool playing)
    {
        DataPet.Load(PetTables.Text);
        DataObtainPet.Load("4\t0\n" + kind + "\t1\n", [0, -1, -1]);
        _stage.Start();
        _stage.Mode.PlayStart();

        // The switch comes before the notice, because the notice carries only the skill pet flag
        // and the new pet has to be found in the equipped data.
        DataObtainPet.Use(1, 0);
        Game.Core.Notices.Of(_stage.World).Raise(new SupporterChanged(playSkillPet));

        var pet = PetIngameManager.instance!.currentPet!;
        Assert.Same(Pets[kind], pet.GameObject);
        Assert.False(Pets[PetTables.Woolly].ActiveSelf);
        Assert.Equal(playing, pet.anim!.Enabled);
    }

    /// <summary>Seconds after play start at which the pet entered its acting state, within a frame.</summary>
    [Theory]
    [InlineData(PetTables.Caster, 1, 6.1, new[] { 2.0, 4.0, 6.0 })]
    [InlineData(PetTables.Caster, 0, 12.1, new[] { 2.0, 12.0 })]
    [InlineData(PetTables.Caster, 2, 4.1, new[] { 2.0, 4.0 })]
    [InlineData(PetTables.Caster, 3, 4.1, new[] { 2.0, 4.0 })]
    [InlineData(PetTables.Boxer, 0, 12.1, new[] { 6.0, 12.0 })]
    [InlineData(PetTables.Boxer, 1, 6.1, new[] { 3.0, 6.0 })]
    public void A_pet_that_acts_does_so_on_its_period(int kind, int grade, double seconds, double[] acts)
    {
        // The caster first acts at 2 seconds whatever its grade, then repeats after its ability in
        // seconds, but never sooner than 2: ability 10 gives 2 and 12, while abilities 1 and 0
        // both give 2 and 4. The boxer waits a full period first, so ability 3 gives 3 and 6.
        PetTables.Equip(kind, grade);
        _stage.Start();
        _stage.Mode.PlayStart();

        var seen = ActsWithin(seconds, PetIngameManager.instance!.currentPet!);

        Assert.Equal(acts.Length, seen.Count);
        // The upper margin is one and a half frames, 0.025 seconds, since an entry is seen only
        // once its frame has run.
        for (var i = 0; i < acts.Length; i++) Assert.InRange(seen[i], acts[i] - 0.001, acts[i] + 1.5 / 60);
    }

    [Fact]
    public void A_second_play_restarts_the_pet_routine_instead_of_running_two()
    {
        PetTables.Equip(PetTables.Caster, 1);
        _stage.Start();
        _stage.Mode.PlayStart();
        var pet = PetIngameManager.instance!.currentPet!;
        _stage.Host.RunFrames(60);

        // The first routine is one second old here. Left running, it would act 1 and 3 seconds
        // from now beside the new one's 2 and 4, giving four acts instead of two.
        pet.Play();
        var seen = ActsWithin(4.1, pet);

        Assert.Equal(2, seen.Count);
        Assert.InRange(seen[0], 2.0 - 0.001, 2.0 + 1.5 / 60);
    }

    [Fact]
    public void The_eating_pet_walks_left_on_the_floor_turns_at_the_wall_and_walks_back()
    {
        PetTables.Equip(PetTables.Eater, 0);
        _stage.Start();
        _stage.Mode.PlayStart();
        var pet = (Pet_Muckbo)PetIngameManager.instance!.currentPet!;
        var floor = _stage.Hero.charactor.Position.Y;
        var start = pet.Transform.Position.X;

        _stage.Host.RunFrames(20);
        // At 7 units a second, 20 frames cover about 2.3 units, so 1.5 leaves room for a slow
        // start.
        Assert.True(pet.Transform.Position.X < start - 1.5f, $"at {pet.Transform.Position.X} from {start}");

        var turnedAt = -1;
        for (var frame = 0; frame < 240 && turnedAt < 0; frame++)
        {
            _stage.Host.RunFrames(1);
            // A negative x-scale means the pet faces right, so the first such frame is the turn.
            // The loop gives up after 240 frames, or four seconds.
            if (pet.Transform.LocalScale.X < 0f) turnedAt = frame;
        }
        Assert.True(turnedAt >= 0, "never turned");
        Assert.True(pet.Transform.Position.X > ((IngameManagerBase)_stage.Mode).WallLeft!.Transform.Position.X);
        _stage.Host.RunFrames(10);
        Assert.True(pet.rb2d!.Velocity.X > 6f, $"walks back at {pet.rb2d.Velocity.X}");
        Assert.InRange(pet.Transform.Position.Y, floor - 0.05f, floor + 0.05f);
    }

    private List<double> ActsWithin(double seconds, PetAction pet)
    {
        // Only the boxer's dash and the caster's action are known here; a pet of another kind
        // would be compared with the caster's state.
        var acting = pet is Pet_Bocksu ? Pet_Bocksu.AnimDash : Pet_Gamegi.AnimAction;
        var seen = new List<double>();
        var was = false;
        var frames = (int)Math.Round(seconds * 60);
        for (var frame = 1; frame <= frames; frame++)
        {
            _stage.Host.RunFrames(1);
            // An entry counts while its state is younger than 0.05 seconds, which can hold for
            // several frames in a row. Comparing with the previous frame records it once, and the
            // age limit lets a later re-entry count even if the state never changed in between.
            var now = pet.anim!.CurrentStateName == acting && pet.anim.StateSeconds < 0.05;
            if (now && !was) seen.Add(frame / 60.0);
            was = now;
        }
        return seen;
    }
}
