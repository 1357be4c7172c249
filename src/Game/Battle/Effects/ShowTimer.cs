namespace Game.Battle.Effects;

/// <summary>
/// Scaled-time countdown of a pooled effect's life, ticked from its update; ends on the first frame at which the
/// accumulated time reaches the length, as a seconds wait does, without starting a routine per showing.
/// </summary>
public sealed class ShowTimer(float seconds)
{
    private const double Tolerance = 1e-6;
    private double _elapsed = double.NaN;

    public void Restart() => _elapsed = 0;

    /// <summary>True once, on the frame the time is up.</summary>
    public bool Tick(float deltaSeconds)
    {
        if (double.IsNaN(_elapsed)) return false;
        _elapsed += deltaSeconds;
        if (_elapsed + Tolerance < seconds) return false;
        _elapsed = double.NaN;
        return true;
    }
}
