namespace Engine.Audio;

/// <summary>
/// One note of a synthesised sound: a pitch gliding from <see cref="StartHertz"/> to <see cref="EndHertz"/>
/// over <see cref="DurationSeconds"/>, starting <see cref="StartSeconds"/> into the sound, with a short attack
/// and a linear fade to silence.
/// </summary>
public readonly record struct Tone(
    float StartSeconds,
    float DurationSeconds,
    float StartHertz,
    float EndHertz,
    Waveform Waveform,
    float Volume = 0.5f);
