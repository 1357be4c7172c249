namespace Engine.Audio;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>White noise from a fixed seed, so a sound renders the same every time.</summary>
    Noise,
}
