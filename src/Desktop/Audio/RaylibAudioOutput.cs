/*
 * Turns sound names into raylib playback. PlaySound and PlayMusic look the name up in the
 * registry, render its recipe to WAV bytes on first use and cache the native result by name until
 * Dispose, so a recipe replaced after its first play is not heard. At most one loop is current;
 * StopMusic and Update find its stream through CurrentMusic and the music cache. Without a device
 * both caches stay empty, which keeps those two from calling raylib.
 */
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// Plays the registry's sounds through raylib's audio device, each synthesised the first time it is asked for.
/// Without a device it stays silent (one log line) while still tracking volume and the current loop.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly SoundRegistry _registry;
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LoadedMusic> _music = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);
    private readonly bool _deviceReady;
    /// <summary>
    /// Kept apart from the mute flag, so unmuting brings back the last volume set.
    /// </summary>
    private float _masterVolume = 1f;
    private bool _muted;

    public RaylibAudioOutput(SoundRegistry registry)
    {
        _registry = registry;
        Raylib.InitAudioDevice();
        _deviceReady = Raylib.IsAudioDeviceReady();
        if (!_deviceReady) Log.Warning("No audio device; the game runs silent.");
        ApplyVolume();
    }

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            ApplyVolume();
        }
    }

    public string? CurrentMusic { get; private set; }

    public void PlaySound(string name)
    {
        if (!_deviceReady || !TryRecipe(name, out var recipe)) return;
        if (!_sounds.TryGetValue(name, out var sound))
        {
            var wave = LoadWave(recipe);
            sound = Raylib.LoadSoundFromWave(wave);
            // The sound holds its own copy of the samples, so the decoded wave can go at once.
            Raylib.UnloadWave(wave);
            _sounds.Add(name, sound);
        }
        Raylib.PlaySound(sound);
    }

    public void PlayMusic(string name)
    {
        // Asking for the loop that is already current lets it play on instead of restarting it.
        if (name == CurrentMusic) return;
        StopMusic();
        // The previous loop has been stopped by now, so an unknown name leaves CurrentMusic null.
        if (!TryRecipe(name, out var recipe)) return;
        CurrentMusic = name;
        if (!_deviceReady) return;
        if (!_music.TryGetValue(name, out var music))
        {
            music = LoadedMusic.Create(recipe);
            _music.Add(name, music);
        }
        Raylib.PlayMusicStream(music.Stream);
    }

    public void StopMusic()
    {
        if (CurrentMusic is { } playing && _music.TryGetValue(playing, out var music)) Raylib.StopMusicStream(music.Stream);
        CurrentMusic = null;
    }

    /// <summary>Feeds the playing loop; called once per rendered frame.</summary>
    public void Update()
    {
        if (CurrentMusic is { } playing && _music.TryGetValue(playing, out var music)) Raylib.UpdateMusicStream(music.Stream);
    }

    public void Dispose()
    {
        if (!_deviceReady) return;
        // Sounds and streams are released before the device they play through is closed.
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        foreach (var music in _music.Values) music.Dispose();
        Raylib.CloseAudioDevice();
    }

    private bool TryRecipe(string name, out SoundRecipe recipe)
    {
        if (_registry.TryGet(name, out recipe)) return true;
        // Add returns false for a name seen before, so an unknown name is logged once however
        // often it is asked for.
        if (_reportedUnknown.Add(name)) Log.Warning($"No sound named '{name}'.");
        return false;
    }

    private void ApplyVolume()
    {
        if (_deviceReady) Raylib.SetMasterVolume(_muted ? 0f : _masterVolume);
    }

    private static Wave LoadWave(SoundRecipe recipe) =>
        Raylib.LoadWaveFromMemory(".wav", WaveFile.Encode(SoundSynthesizer.Render(recipe), SoundSynthesizer.SampleRate));

    /// <summary>A looping stream over a synthesised file that stays in native memory while the stream reads it.</summary>
    private sealed unsafe class LoadedMusic : IDisposable
    {
        /// <summary>
        /// Native copy of the WAV file, owned by this object: raylib keeps reading from this
        /// address while streaming, so a managed array that the collector could move or free would
        /// not do.
        /// </summary>
        private byte* _file;

        private LoadedMusic(Music stream, byte* file)
        {
            Stream = stream;
            _file = file;
        }

        public Music Stream { get; }

        public static LoadedMusic Create(SoundRecipe recipe)
        {
            var bytes = WaveFile.Encode(SoundSynthesizer.Render(recipe), SoundSynthesizer.SampleRate);
            var file = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(file, bytes.Length));
            var music = LoadStream(file, bytes.Length);
            // Music is a struct, so the flag is set before the constructor stores its copy.
            music.Looping = recipe.Loops;
            return new LoadedMusic(music, file);
        }

        public void Dispose()
        {
            // The stream goes first because it reads from the memory freed next.
            Raylib.UnloadMusicStream(Stream);
            NativeMemory.Free(_file);
            _file = null;
        }

        private static Music LoadStream(byte* file, int length)
        {
            // raylib takes the file type as a C string, hence the explicit terminating zero.
            fixed (byte* type = ".wav\0"u8) return Raylib.LoadMusicStreamFromMemory((sbyte*)type, file, length);
        }
    }
}
