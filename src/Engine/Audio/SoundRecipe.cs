namespace Engine.Audio;

/// <summary>A sound described as notes, rendered to samples by <see cref="SoundSynthesizer"/>; a loop repeats its whole length.</summary>
public sealed record SoundRecipe(IReadOnlyList<Tone> Tones, bool Loops = false)
{
    /// <summary>A loop lasts exactly this long so its bars line up when it repeats; a one-shot ends with its last note.</summary>
    public float? LoopSeconds { get; init; }

    public float LengthSeconds => LoopSeconds ?? (Tones.Count == 0 ? 0f : Tones.Max(t => t.StartSeconds + t.DurationSeconds));
}
