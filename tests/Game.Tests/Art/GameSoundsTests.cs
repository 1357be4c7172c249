/*
 * Checks that each name in GameSound has a registered recipe whose rendered samples are loud
 * enough to hear, and that looping recipes end their notes in time.
 */
using Engine.Audio;
using Game.Art.Audio;
using Game.Core;

namespace Game.Tests.Art;

public class GameSoundsTests
{
    public static TheoryData<string> Names =>
        new(typeof(GameSound).GetFields().Select(f => (string)f.GetRawConstantValue()!));

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_game_sound_is_registered_and_audible(string name)
    {
        var registry = new SoundRegistry();
        GameSounds.Register(registry);
        Assert.True(registry.TryGet(name, out var recipe));
        var music = name.StartsWith("bgm", StringComparison.Ordinal);
        Assert.Equal(music, recipe.Loops);
        // A missing loop length counts as 0 and so fails the range.
        if (music) Assert.InRange(recipe.LoopSeconds ?? 0f, 4f, 20f);
        else Assert.InRange(recipe.LengthSeconds, 0.02f, 1.5f);
        var samples = SoundSynthesizer.Render(recipe);
        // Widening to int comes first because Math.Abs throws on the smallest short.
        Assert.Contains(samples, s => Math.Abs((int)s) > 1000);
    }

    [Fact]
    public void Loops_keep_their_notes_inside_the_loop()
    {
        // The extra 0.001 absorbs float rounding.
        foreach (var (_, recipe) in GameSounds.Recipes().Where(r => r.Recipe.Loops))
            Assert.All(recipe.Tones, tone => Assert.True(tone.StartSeconds + tone.DurationSeconds <= recipe.LoopSeconds + 0.001f));
    }
}
