/*
 * Makes hellhounds through the stage's skill object maker, or straight on a bare host, and watches
 * their side effects. The roll tests replace the random source with a script just before the hound
 * is made, so the draws counted are the hound's own. The last test follows the hound's clip along
 * a timeline built from the template constants, with a recording audio output to count barks.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Hosting;
using Game.Battle.Hero;
using Game.Battle.Links;
using Game.Battle.SkillObjects;
using Game.Core;
using Game.Data;
using Game.Scenes;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Battle.SkillObjects;

/// <summary>A hellhound's run and bark, and its rune roll that refunds the money power button's cooldown.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class HellHoundTests : IDisposable
{
    private const float RuneValue = 0.5f;
    private readonly StageFixture _stage = new();

    public void Dispose() => _stage.Dispose();

    private static string MoneyPowerId => DataSkill.GetAt(SkillRows.MoneyPower).id;

    // Money power sits in deck slot 2, whose button is entry 3: a slot read as an entry would pick an empty one.
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.7f, false)]
    public void A_hellhound_ends_the_money_power_cooldown_on_a_won_roll(float draw, bool cleared)
    {
        _stage.WithDeck(SkillRows.HellHound, SkillRows.Flag, SkillRows.MoneyPower).Start().Play(0.5);
        TestRunes.Mount(_stage.World, (1, MoneyPowerId, RuneValue));
        // Looks the button up by its skill instead of its position, and skips entries that are
        // empty.
        var button = _stage.Mode.BtnSkills.First(b => b?.data?.index == SkillRows.MoneyPower)!;
        // Pressing and releasing uses the skill and starts its cooldown. The lost roll confirms
        // this, since the button must still be cooling there.
        button.OnTouchDown();
        button.OnTouchUp();
        _stage.Host.RunFrames(1);
        // The script holds a single number, so a second draw would run off its end and throw.
        // Against the rune's 0.5, a draw of 0.3 wins and 0.7 loses.
        var draws = new ScriptedDraws(draw);
        BattleLinks.Of(_stage.World).Random = draws;

        BattleLinks.Of(_stage.World).SkillObjects!.Make(SkillObjectKind.HellHound, Vector2.Zero);
        _stage.Host.RunFrames(1);

        Assert.Equal(1, draws.Used);
        Assert.Equal(!cleared, button.IsCool);
    }

    [Fact]
    public void A_hellhound_without_money_power_in_the_deck_does_no_roll()
    {
        _stage.WithDeck(SkillRows.HellHound, SkillRows.Flag).Start().Play(0.5);
        TestRunes.Mount(_stage.World, (1, MoneyPowerId, RuneValue));
        // An empty script makes even one draw throw. The rune is still mounted, so the missing
        // deck entry alone must prevent the roll.
        var draws = new ScriptedDraws();
        BattleLinks.Of(_stage.World).Random = draws;

        BattleLinks.Of(_stage.World).SkillObjects!.Make(SkillObjectKind.HellHound, Vector2.Zero);

        Assert.Equal(0, draws.Used);
    }

    [Fact]
    public void A_hellhound_where_no_mode_runs_wins_its_roll_and_changes_nothing()
    {
        var host = new HeadlessHost();
        try
        {
            var row = DataSkill.GetAt(SkillRows.MoneyPower);
            row.CurrentLevel = 0;
            // Puts money power on the deck by hand, so the hound gets as far as its roll. The draw
            // of 0 wins, but there is no mode and so no button to clear, and the frame must still
            // run through.
            row.Use(0);
            TestRunes.Mount(host.World, (1, MoneyPowerId, RuneValue));
            var draws = new ScriptedDraws(0f);
            BattleLinks.Of(host.World).Random = draws;

            host.World.CreateObject("hound").AddComponent<HellHound>();
            host.RunFrames(1);

            Assert.Equal(1, draws.Used);
        }
        finally
        {
            host.World.DestroyAll();
            RunState.Reset();
        }
    }

    // The hero's body mirrored (x-scale below 0) faces right.
    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(-1f, 1f)]
    public void A_hellhound_runs_the_way_the_hero_faces_barks_once_and_goes_at_the_end_of_its_clip(float heroScaleX, float way)
    {
        _stage.Start().Play(0.5);
        var audio = new RecordingAudioOutput();
        _stage.World.Services.Set<IAudioOutput>(audio);
        var body = _stage.Hero.charactor;
        // Taking the absolute value first sets the facing regardless of the current sign and keeps
        // the body's size.
        body.LocalScale = new Vector2(heroScaleX * MathF.Abs(body.LocalScale.X), body.LocalScale.Y);
        var hound = BattleLinks.Of(_stage.World).SkillObjects!.Make(SkillObjectKind.HellHound, Vector2.Zero)!;
        var bark = hound.FindChild(HellHound.waguwagu)!;
        int Barks() => audio.SoundsPlayed.Count(s => s == GameSound.waguwagu);

        _stage.Host.RunSeconds(SkillCreatureTemplates.BarkAt - 0.1);
        Assert.Equal(way, hound.GetComponent<HellHound>()!.Direction);
        // The hound was made at x 0, so the sign of its position tells which way it has run.
        Assert.Equal(way, MathF.Sign(hound.Transform.Position.X));
        Assert.Equal((false, 0), (bark.ActiveSelf, Barks()));
        _stage.Host.RunSeconds(0.2);
        Assert.Equal((true, 1), (bark.ActiveSelf, Barks()));
        // The waits so far add up to BarkAt + 0.1, so this one stops 0.1 seconds before the end of
        // the clip, and the next stops 0.1 seconds after it.
        _stage.Host.RunSeconds(SkillCreatureTemplates.HoundSeconds - SkillCreatureTemplates.BarkAt - 0.2);
        Assert.True(hound.IsAlive);
        Assert.False(bark.ActiveSelf);
        _stage.Host.RunSeconds(0.2);
        Assert.False(hound.IsAlive);
        Assert.Equal(1, Barks());
    }
}
