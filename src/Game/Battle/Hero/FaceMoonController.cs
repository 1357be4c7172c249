using Engine.Animation;
using Engine.Core;
using Game.Battle.Links;

namespace Game.Battle.Hero;

/// <summary>
/// The face moon's slow motion: while the mode plays, the time scale closes on its goal within a few frames.
/// While the mode is stopped the hero animates on scaled time, and gets its own mode back when play resumes.
/// </summary>
public sealed class FaceMoonController : Component
{
    /// <summary>The share of the gap to the goal left after each frame, and the gap taken as the goal.</summary>
    public const float KeepShare = 0.25f, LandGap = 0.005f;
    private Animator? _heroAnimator;
    private AnimatorUpdateMode _currentMode;
    private bool _stopped;

    public float goalSpeed { get; private set; } = 1f;

    protected override void OnCreated() => _heroAnimator = GetComponent<Animator>();

    protected override void OnShown() => goalSpeed = 1f;

    protected override void OnUpdate()
    {
        if (BattleLinks.Of(World).Mode is not { } mode) return;
        if (!mode.IsPlaying)
        {
            OnPause();
            return;
        }
        OnCancelPause();
        var scale = World.Time.TimeScale;
        if (scale == goalSpeed) return;
        var next = goalSpeed + (scale - goalSpeed) * KeepShare;
        World.Time.TimeScale = MathF.Abs(next - goalSpeed) <= LandGap ? goalSpeed : next;
    }

    /// <summary>Stores the goal; the scale follows while the mode plays.</summary>
    public void LerpTimeSpeed(float goal) => goalSpeed = Math.Max(goal, 0f);

    /// <summary>Normal time at once, and as the goal.</summary>
    public void ResetTimeScale()
    {
        goalSpeed = 1f;
        World.Time.TimeScale = 1f;
    }

    private void OnPause()
    {
        if (_stopped || _heroAnimator is null) return;
        _stopped = true;
        _currentMode = _heroAnimator.UpdateMode;
        _heroAnimator.UpdateMode = AnimatorUpdateMode.Normal;
    }

    private void OnCancelPause()
    {
        if (!_stopped || _heroAnimator is null) return;
        _stopped = false;
        _heroAnimator.UpdateMode = _currentMode;
    }
}
