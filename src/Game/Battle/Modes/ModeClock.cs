using System.Collections;
using Engine.Routines;
using Engine.UI;
using Game.Core;

namespace Game.Battle.Modes;

/// <summary>
/// The clock of the timed modes: whole seconds on a pulsing label, a gauge easing a fifth of the way to the share
/// of time left twenty times a second, the timer sound over the last counts, and the mode's time-up at 0.
/// </summary>
public sealed class ModeClock(Action timeUp)
{
    public const int TicksPerSecond = 20;
    public const float TickSeconds = 0.05f;
    private const float GaugeShare = 0.2f;
    private const int TimerSoundFrom = 5;

    // One wait for every tick of the clock.
    private readonly Wait _wait = Wait.Seconds(TickSeconds);

    /// <summary>Whole seconds left.</summary>
    public int timeCount { get; private set; }

    public UiImage? timeGage { get; set; }
    public CountDownText? counttext { get; set; }

    /// <summary>Sets the seconds left and shows them.</summary>
    public void Set(int count)
    {
        timeCount = count;
        counttext?.SetText(count);
    }

    /// <summary>Counts down from the gauge full until it is empty; <paramref name="max"/> is a full gauge's seconds.</summary>
    public IEnumerator Run(int max)
    {
        if (timeGage is not null) timeGage.FillAmount = 1f;
        while (Fill > 0f)
        {
            for (var i = 0; i < TicksPerSecond; i++)
            {
                // A clock of no time shows an empty gauge rather than 0/0.
                var goal = max > 0 ? (float)timeCount / max : 0f;
                if (timeGage is not null) timeGage.FillAmount = float.Lerp(timeGage.FillAmount, goal, GaugeShare);
                yield return _wait;
            }
            ChangeCount();
        }
    }

    /// <summary>One second of the clock; the last counts sound, and 0 is the time-up.</summary>
    public void ChangeCount()
    {
        Set(timeCount - 1);
        if (timeCount > TimerSoundFrom) return;
        GameManager.Instance?.PlaySound(GameSound.audioTimer);
        if (timeCount > 0) return;
        if (timeGage is not null) timeGage.FillAmount = 0f;
        timeUp();
    }

    private float Fill => timeGage?.FillAmount ?? 1f;
}
