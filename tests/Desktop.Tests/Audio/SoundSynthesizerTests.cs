/*
 * Checks the synthesised sounds without playing them: the rendered samples, the lengths of a loop
 * and a one-shot, and the bytes of the encoded wave file.
 */
using Desktop.Audio;
using Engine.Audio;

namespace Desktop.Tests.Audio;

public sealed class SoundSynthesizerTests
{
    [Fact]
    public void Every_standard_sound_renders_audible_samples_of_its_length()
    {
        foreach (var (name, recipe) in StandardSounds.CreateRegistry().All)
        {
            var samples = SoundSynthesizer.Render(recipe);

            // A fraction of a sample at the end is rounded up to a whole one.
            Assert.Equal((int)Math.Ceiling(recipe.LengthSeconds * SoundSynthesizer.SampleRate), samples.Length);
            // Widened to int first, because Math.Abs throws on short.MinValue. The peak must
            // exceed 32767 / 20 = 1638.
            Assert.True(samples.Max(s => Math.Abs((int)s)) > short.MaxValue / 20, $"{name} is near silent");
            // Rendering must be repeatable: the same recipe gives the same samples.
            Assert.Equal(samples, SoundSynthesizer.Render(recipe));
        }
    }

    [Fact]
    public void Loops_last_their_bars_and_one_shots_end_with_their_last_note()
    {
        var registry = StandardSounds.CreateRegistry();
        Assert.True(registry.TryGet(StandardSounds.BattleMusic, out var battle));
        Assert.True(registry.TryGet(StandardSounds.Cancel, out var cancel));

        Assert.True(battle.Loops);
        Assert.Equal(4f, battle.LengthSeconds, 3);
        Assert.False(cancel.Loops);
        Assert.Equal(0.21f, cancel.LengthSeconds, 3);
    }

    [Fact]
    public void The_wave_file_carries_the_samples_after_a_44_byte_header()
    {
        short[] samples = [0, short.MaxValue, short.MinValue, -2];

        var file = WaveFile.Encode(samples, 22050);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(file, 0, 4));
        // Four samples of two bytes make the 8.
        Assert.Equal(44 + 8, file.Length);
        // Byte 24 is where a canonical wave header keeps its sample rate.
        Assert.Equal(22050, BitConverter.ToInt32(file, 24));
        Assert.Equal(samples, Enumerable.Range(0, 4).Select(i => BitConverter.ToInt16(file, 44 + 2 * i)));
    }
}
