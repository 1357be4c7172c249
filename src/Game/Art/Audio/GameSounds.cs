/*
 * Builds the game's sound effects and music as synthesis recipes and stores them in a sound
 * registry under their names. Register walks the sequence from Recipes and sets each pair in turn.
 * Effects are put together from tones through the OneShot overloads, while the music loops come
 * ready-made from MusicLoops. A new shared sound needs only another yielded pair to be registered.
 */
using Engine.Audio;
using Game.Core;

namespace Game.Art.Audio;

/// <summary>The synthesised recipe of every shared sound and music loop the game plays by name.</summary>
public static class GameSounds
{
    /// <summary>Adds or replaces every name of <see cref="GameSound"/> in the registry.</summary>
    public static void Register(SoundRegistry registry)
    {
        // Recipes is a lazy iterator, so each recipe is built just before it is stored. If
        // building one throws, the names before it are already set and the later ones are not.
        foreach (var (name, recipe) in Recipes()) registry.Set(name, recipe);
    }

    /// <summary>
    /// Each enumeration runs the body again and builds new recipes, so a caller that needs the same
    /// instances twice should keep the results. The names should stay distinct, because a repeated
    /// one would be set again and the later recipe would win.
    /// </summary>
    public static IEnumerable<(string Name, SoundRecipe Recipe)> Recipes()
    {
        yield return (GameSound.audioClick, OneShot(new Tone(0f, 0.05f, 1400f, 900f, Waveform.Square, 0.25f)));
        yield return (GameSound.audioCancel, OneShot(new Tone(0f, 0.18f, 180f, 120f, Waveform.Saw, 0.3f)));
        yield return (GameSound.audioUse, OneShot(new Tone(0f, 0.12f, 500f, 1100f, Waveform.Triangle, 0.35f)));
        yield return (GameSound.audioRelease, OneShot(new Tone(0f, 0.12f, 1100f, 500f, Waveform.Triangle, 0.35f)));
        yield return (GameSound.audioAlert, OneShot(Notes.Run(0f, 0.1f, [84, 79], Waveform.Square, 0.22f)));
        yield return (GameSound.audioCoin, OneShot(Notes.Run(0f, 0.06f, [88, 95], Waveform.Square, 0.18f, 1.4f)));
        yield return (GameSound.audioTimer, OneShot(new Tone(0f, 0.04f, 2000f, 2000f, Waveform.Sine, 0.3f)));
        yield return (GameSound.audioBeep, OneShot(new Tone(0f, 0.03f, 1800f, 1800f, Waveform.Square, 0.12f)));
        // Tones passed together become one recipe under one name, so this sound is a noise tone
        // and a triangle tone combined rather than two entries.
        yield return (GameSound.audioMaskBoxMove, OneShot(new Tone(0f, 0.2f, 90f, 60f, Waveform.Noise, 0.3f), new Tone(0f, 0.2f, 80f, 60f, Waveform.Triangle, 0.3f)));
        yield return (GameSound.audioMaskBoxBreak, OneShot(new Tone(0f, 0.35f, 400f, 80f, Waveform.Noise, 0.5f), new Tone(0f, 0.25f, 160f, 40f, Waveform.Sine, 0.5f)));
        yield return (GameSound.audioLevelUp, OneShot(Notes.Run(0f, 0.09f, [72, 76, 79, 84, 88], Waveform.Square, 0.18f, 2f)));
        yield return (GameSound.audioLeveGauge, OneShot(new Tone(0f, 0.5f, 300f, 900f, Waveform.Saw, 0.12f)));
        yield return (GameSound.audioDanger, OneShot(Notes.Run(0f, 0.2f, [81, 77, 81, 77], Waveform.Square, 0.2f)));
        yield return (GameSound.audioReady, OneShot(Notes.Run(0f, 0.15f, [67, 67, 79], Waveform.Triangle, 0.3f, 1.2f)));
        yield return (GameSound.audioWin, OneShot(Notes.Run(0f, 0.12f, [72, 76, 79, 84, -1, 79, 84], Waveform.Square, 0.2f, 1.5f)));
        yield return (GameSound.audioPoisonCloud, OneShot(new Tone(0f, 0.6f, 600f, 200f, Waveform.Noise, 0.25f), new Tone(0f, 0.6f, 120f, 90f, Waveform.Sine, 0.2f)));
        yield return (GameSound.waguwagu, OneShot(new Tone(0f, 0.09f, 420f, 260f, Waveform.Saw, 0.3f), new Tone(0.14f, 0.12f, 460f, 240f, Waveform.Saw, 0.3f)));
        // The loops skip OneShot because MusicLoops already returns complete recipes.
        yield return (GameSound.bgmNormal, MusicLoops.Lobby());
        yield return (GameSound.bgmBattle, MusicLoops.Battle());
    }

    private static SoundRecipe OneShot(params Tone[] tones) => new(tones);

    /// <summary>
    /// Takes a sequence of tones and copies it into an array at once, so the recipe does not depend
    /// on a lazy sequence being run later.
    /// </summary>
    private static SoundRecipe OneShot(IEnumerable<Tone> tones) => new(tones.ToArray());
}
