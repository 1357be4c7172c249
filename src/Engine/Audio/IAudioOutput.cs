namespace Engine.Audio;

/// <summary>
/// Where the game's sounds go. Sounds and music are asked for by name; a name the output does not know is
/// ignored (and logged once), never an error, so a missing sound never stops play.
/// </summary>
public interface IAudioOutput
{
    /// <summary>0..1, applied to every sound and the music.</summary>
    float MasterVolume { get; set; }

    bool Muted { get; set; }

    /// <summary>The music loop playing now, or null.</summary>
    string? CurrentMusic { get; }

    void PlaySound(string name);

    /// <summary>Starts the named loop from its beginning, replacing any other; the same loop again is left playing.</summary>
    void PlayMusic(string name);

    void StopMusic();
}
