/*
 * Describes the default sounds as tones and gathers them into a registry. CreateRegistry wraps
 * each one-shot entry in a recipe, then adds two loops whose notes come from BattleLine and
 * LobbyLine and are laid out in time by Loop. No audio is rendered here; the result holds only
 * recipes keyed by name.
 */
using Engine.Audio;

namespace Desktop.Audio;

/// <summary>The sounds and loops the desktop synthesises by default; the game reaches them by these names and may add or replace any.</summary>
public static class StandardSounds
{
    public const string Click = "click";
    public const string Cancel = "cancel";
    public const string Coin = "coin";
    public const string Hit = "hit";
    public const string Break = "break";
    public const string LevelUp = "levelup";
    public const string BattleMusic = "battle";
    public const string LobbyMusic = "lobby";

    /// <summary>
    /// A tone reads: start and length in seconds, two frequencies in hertz, waveform, volume. The
    /// coin's second tone starts at 0.05 s, just as its first one ends.
    /// </summary>
    private static readonly (string Name, Tone[] Tones)[] OneShots =
    [
        (Click, [new(0f, 0.04f, 1800f, 1200f, Waveform.Square, 0.25f)]),
        (Cancel, [new(0f, 0.08f, 440f, 440f, Waveform.Square, 0.25f), new(0.09f, 0.12f, 330f, 300f, Waveform.Square, 0.25f)]),
        (Coin, [new(0f, 0.05f, 1976f, 1976f, Waveform.Square, 0.2f), new(0.05f, 0.15f, 2637f, 2637f, Waveform.Square, 0.2f)]),
        (Hit, [new(0f, 0.09f, 220f, 60f, Waveform.Sine, 0.7f), new(0f, 0.05f, 0f, 0f, Waveform.Noise, 0.3f)]),
        (Break, [new(0f, 0.25f, 0f, 0f, Waveform.Noise, 0.45f), new(0f, 0.18f, 160f, 40f, Waveform.Triangle, 0.5f)]),
        (LevelUp, Arpeggio([523.25f, 659.25f, 783.99f, 1046.5f], 0.1f, Waveform.Triangle, 0.35f)),
    ];

    public static SoundRegistry CreateRegistry()
    {
        var registry = new SoundRegistry();
        foreach (var (name, tones) in OneShots) registry.Set(name, new SoundRecipe(tones));
        // The loop length has to match the notes: 4 bars of 8 steps at 0.125 s make 4 s, the time
        // BattleLine's 32 notes take.
        registry.Set(BattleMusic, Loop(BattleLine(), 0.125f, 8 * 0.125f * 4));
        registry.Set(LobbyMusic, Loop(LobbyLine(), 0.25f, 8 * 0.25f * 2));
        return registry;
    }

    /// <summary>
    /// Each note overlaps the next by a fifth of a step and the last rings for three steps: at 0.1
    /// s the four level-up notes start at 0, 0.1, 0.2 and 0.3 s, and the sound ends at 0.6 s.
    /// </summary>
    private static Tone[] Arpeggio(float[] hertz, float stepSeconds, Waveform waveform, float volume) =>
        hertz.Select((note, i) => new Tone(i * stepSeconds, stepSeconds * (i == hertz.Length - 1 ? 3f : 1.2f), note, note, waveform, volume)).ToArray();

    /// <summary>
    /// A note fills 90% of its step, which leaves a short gap before the next. The last battle note
    /// ends at 3.9875 s, so the explicit 4 s length keeps that gap at the loop point too.
    /// </summary>
    private static SoundRecipe Loop(IEnumerable<(float Hertz, Waveform Waveform, float Volume)> steps, float stepSeconds, float loopSeconds) =>
        new(steps.Select((step, i) => new Tone(i * stepSeconds, stepSeconds * 0.9f, step.Hertz, step.Hertz, step.Waveform, step.Volume)).ToArray(), Loops: true)
        {
            LoopSeconds = loopSeconds,
        };

    /// <summary>A driving bass in A minor, four bars of eighth notes.</summary>
    private static IEnumerable<(float, Waveform, float)> BattleLine()
    {
        float[] roots = [110f, 110f, 87.31f, 98f];
        foreach (var root in roots)
        {
            // Even steps play the root and odd steps the octave above it: 110, 220, 110, 220 and
            // so on.
            for (var step = 0; step < 8; step++) yield return (step % 2 == 0 ? root : root * 2f, Waveform.Square, 0.18f);
        }
    }

    /// <summary>A calm C major melody, two bars of quarter notes.</summary>
    private static IEnumerable<(float, Waveform, float)> LobbyLine()
    {
        // Sixteen notes at 0.25 s fill the 4 s that CreateRegistry passes as the loop length;
        // change both together.
        float[] melody = [523.25f, 659.25f, 783.99f, 659.25f, 587.33f, 698.46f, 880f, 698.46f, 523.25f, 659.25f, 783.99f, 1046.5f, 987.77f, 783.99f, 587.33f, 493.88f];
        return melody.Select(note => (note, Waveform.Sine, 0.22f));
    }
}
