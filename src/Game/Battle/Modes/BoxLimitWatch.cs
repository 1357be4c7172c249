namespace Game.Battle.Modes;

/// <summary>
/// The fail rule of the modes with a box limit: the stage fails once the boxes on the field have stood at (or over)
/// the limit for <see cref="FailSeconds"/> in a row. Fed scaled time, so a pause holds it.
/// </summary>
public sealed class BoxLimitWatch
{
    public const float FailSeconds = 5f;

    public float SecondsAtLimit { get; private set; }

    /// <summary>Adds a frame; true on the frame the limit has been held long enough.</summary>
    public bool Step(int count, int limit, float deltaSeconds)
    {
        if (count < limit)
        {
            SecondsAtLimit = 0f;
            return false;
        }
        SecondsAtLimit += deltaSeconds;
        return SecondsAtLimit + 1e-6f >= FailSeconds;
    }

    public void Reset() => SecondsAtLimit = 0f;
}
