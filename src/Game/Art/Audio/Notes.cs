using Engine.Audio;

namespace Game.Art.Audio;

/// <summary>Pitches by MIDI note number, and note runs placed on a beat grid.</summary>
public static class Notes
{
    public static float Hertz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static Tone Note(float startSeconds, float durationSeconds, int midi, Waveform waveform, float volume) =>
        new(startSeconds, durationSeconds, Hertz(midi), Hertz(midi), waveform, volume);

    /// <summary>One note per entry, each <paramref name="stepSeconds"/> after the last; a negative entry is a rest.</summary>
    public static IEnumerable<Tone> Run(float startSeconds, float stepSeconds, IEnumerable<int> midis, Waveform waveform, float volume, float length = 0.9f)
    {
        var t = startSeconds;
        foreach (var midi in midis)
        {
            if (midi >= 0) yield return Note(t, stepSeconds * length, midi, waveform, volume);
            t += stepSeconds;
        }
    }
}
