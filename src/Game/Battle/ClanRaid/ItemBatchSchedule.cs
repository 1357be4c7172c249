namespace Game.Battle.ClanRaid;

/// <summary>
/// When the raid's bonus items fall: a batch at 4, 9, 14 … whole seconds of play. A frame longer than a second
/// still starts every batch whose second it passed.
/// </summary>
public sealed class ItemBatchSchedule
{
    public const int Period = 5, Offset = 4;

    private int _seenSecond;

    /// <summary>Seconds of play so far.</summary>
    public float sumTime { get; private set; }

    /// <summary>The whole second of the last batch (0 before any).</summary>
    public int prevMakeTime { get; private set; }

    /// <summary>Adds a frame of play; returns how many batches are due now.</summary>
    public int Step(float deltaSeconds)
    {
        sumTime += deltaSeconds;
        var t = (int)sumTime;
        var due = 0;
        for (var second = _seenSecond + 1; second <= t; second++)
        {
            if (second % Period != Offset) continue;
            prevMakeTime = second;
            due++;
        }
        _seenSecond = Math.Max(_seenSecond, t);
        return due;
    }
}
