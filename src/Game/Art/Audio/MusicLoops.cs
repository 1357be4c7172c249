/*
 * Builds each loop as a flat list of tones with start times in seconds, worked out from a beat
 * length of 60 divided by the tempo. Each method walks the bars for bass and rhythm, lays a melody
 * over them, and sets LoopSeconds to the full sixteen beats so the repeat lands on a beat. Tempo
 * changes carry through because all the musical positions derive from beat.
 */
using Engine.Audio;

namespace Game.Art.Audio;

/// <summary>The two music loops: a calm lobby tune and a driving battle beat, four bars each, exactly a whole number of bars long.</summary>
public static class MusicLoops
{
    /// <summary>
    /// Indexes both root arrays, so each needs at least this many entries.
    /// </summary>
    private const int Bars = 4;
    private const int BeatsPerBar = 4;

    // Root notes of the bars: C, A minor, F, G for the lobby; A minor, F, G, E for battle.
    private static readonly int[] LobbyRoots = { 48, 45, 41, 43 };
    private static readonly int[] BattleRoots = { 45, 41, 43, 40 };

    public static SoundRecipe Lobby()
    {
        var beat = 60f / 92f;
        var tones = new List<Tone>();
        for (var bar = 0; bar < Bars; bar++)
        {
            var start = bar * BeatsPerBar * beat;
            var root = LobbyRoots[bar];
            // Bar 1 has the A root, 45, so its third is 48; reordering LobbyRoots means moving
            // this test too.
            var minor = bar == 1;
            var third = root + (minor ? 3 : 4);
            tones.Add(Notes.Note(start, beat * 2f, root - 12, Waveform.Sine, 0.28f));
            tones.Add(Notes.Note(start + beat * 2f, beat * 2f, root - 5, Waveform.Sine, 0.22f));
            tones.AddRange(Notes.Run(start, beat / 2f, new[] { root + 12, third + 12, root + 19, third + 12, root + 24, root + 19, third + 12, root + 19 }, Waveform.Triangle, 0.14f));
        }
        // Sixteen one-beat entries span the four bars. Length 1.6 lets notes ring into the next
        // step; the closing rest keeps the last one, beat 14 to 15.6, inside the loop.
        tones.AddRange(Notes.Run(0f, beat, new[] { 76, -1, 72, 74, 76, -1, 72, -1, 72, -1, 69, 71, 72, 74, 71, -1 }, Waveform.Sine, 0.12f, 1.6f));
        return new SoundRecipe(tones, Loops: true) { LoopSeconds = Bars * BeatsPerBar * beat };
    }

    public static SoundRecipe Battle()
    {
        var beat = 60f / 140f;
        var eighth = beat / 2f;
        var tones = new List<Tone>();
        for (var bar = 0; bar < Bars; bar++)
        {
            var start = bar * BeatsPerBar * beat;
            var root = BattleRoots[bar];
            tones.AddRange(Notes.Run(start, eighth, new[] { root, root, root + 12, root, root + 7, root, root + 12, root + 10 }, Waveform.Square, 0.12f, 0.7f));
            for (var b = 0; b < BeatsPerBar; b++)
            {
                var t = start + b * beat;
                tones.Add(new Tone(t, 0.14f, 150f, 45f, Waveform.Sine, 0.55f));
                tones.Add(new Tone(t + eighth, 0.05f, 8000f, 8000f, Waveform.Noise, 0.12f));
                // Beats 1 and 3, counted from zero, get the extra noise hit.
                if (b % 2 == 1) tones.Add(new Tone(t, 0.12f, 220f, 180f, Waveform.Noise, 0.22f));
            }
        }
        // Starts at bar 2; sixteen eighths fill the remaining two bars.
        tones.AddRange(Notes.Run(BeatsPerBar * beat * 2, eighth, new[] { 69, 72, 76, 74, 72, 69, 71, 72, 71, 67, 71, 74, 76, -1, 76, -1 }, Waveform.Saw, 0.08f, 0.8f));
        return new SoundRecipe(tones, Loops: true) { LoopSeconds = Bars * BeatsPerBar * beat };
    }
}
