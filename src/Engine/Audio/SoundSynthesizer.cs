/*
 * Adds each tone into one float buffer, then clamps and converts the sum to 16-bit samples. Noise
 * tones draw from one seeded generator in recipe order, so reordering them changes their samples.
 */
namespace Engine.Audio;

/// <summary>Renders a recipe to mono 16-bit samples; the same recipe always gives the same samples.</summary>
public static class SoundSynthesizer
{
    public const int SampleRate = 44100;

    private const float AttackSeconds = 0.005f;
    private const int NoiseSeed = 7919;

    public static short[] Render(SoundRecipe recipe)
    {
        var mix = new float[Math.Max(1, (int)Math.Ceiling(recipe.LengthSeconds * SampleRate))];
        var noise = new Random(NoiseSeed);
        foreach (var tone in recipe.Tones) AddTone(mix, tone, noise);
        var samples = new short[mix.Length];
        // Overlapping tones can sum past 1; a mix of 1.3 is clamped to 1 and becomes 32767.
        for (var i = 0; i < mix.Length; i++) samples[i] = (short)(Math.Clamp(mix[i], -1f, 1f) * short.MaxValue);
        return samples;
    }

    private static void AddTone(float[] mix, Tone tone, Random noise)
    {
        var first = (int)(tone.StartSeconds * SampleRate);
        var count = (int)(tone.DurationSeconds * SampleRate);
        var phase = 0.0;
        // A note running past the buffer, as LoopSeconds allows, is cut off.
        for (var i = 0; i < count && first + i < mix.Length; i++)
        {
            var progress = (float)i / count;
            var hertz = tone.StartHertz + (tone.EndHertz - tone.StartHertz) * progress;
            // Accumulating phase keeps the wave continuous while the pitch glides; 441 Hz advances
            // it 0.01 per sample.
            phase = (phase + hertz / SampleRate) % 1.0;
            // The attack ramp lasts 220.5 samples, rising from silence so the note does not click.
            var envelope = Math.Min(1f, i / (AttackSeconds * SampleRate)) * (1f - progress);
            mix[first + i] += Wave(tone.Waveform, (float)phase, noise) * envelope * tone.Volume;
        }
    }

    private static float Wave(Waveform waveform, float phase, Random noise) => waveform switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f,
        _ => (float)(noise.NextDouble() * 2.0 - 1.0),
    };
}
