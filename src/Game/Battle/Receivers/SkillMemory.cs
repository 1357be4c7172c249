namespace Game.Battle.Receivers;

/// <summary>
/// Which skills hit a target lately: each name holds its one-second ticks left and is active while above 0.
/// Entries are never removed, so the memory holds at most one entry per distinct name.
/// </summary>
public sealed class SkillMemory
{
    // Room for every skill a box can remember, so the first hits on a pooled box allocate nothing.
    private const int Capacity = 8;

    private readonly List<string> _names = new(Capacity);
    private readonly List<int> _ticks = new(Capacity);

    public void Insert(string name, int ticks)
    {
        var at = _names.IndexOf(name);
        if (at < 0)
        {
            _names.Add(name);
            _ticks.Add(ticks);
        }
        else
        {
            _ticks[at] = ticks;
        }
    }

    public bool IsActive(string name)
    {
        var at = _names.IndexOf(name);
        return at >= 0 && _ticks[at] > 0;
    }

    /// <summary>One second has passed: every entry loses a tick (and may go below 0).</summary>
    public void Tick()
    {
        for (var i = 0; i < _ticks.Count; i++) _ticks[i]--;
    }

    public void Clear()
    {
        _names.Clear();
        _ticks.Clear();
    }
}
