namespace Engine.Audio;

/// <summary>The headless output: plays nothing and remembers what was asked, for tests.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<string> _soundsPlayed = new();
    private float _masterVolume = 1f;

    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Math.Clamp(value, 0f, 1f);
    }

    public bool Muted { get; set; }

    public string? CurrentMusic { get; private set; }

    /// <summary>Every sound asked for, in order, muted or not.</summary>
    public IReadOnlyList<string> SoundsPlayed => _soundsPlayed;

    public void PlaySound(string name) => _soundsPlayed.Add(name);

    public void PlayMusic(string name) => CurrentMusic = name;

    public void StopMusic() => CurrentMusic = null;
}
