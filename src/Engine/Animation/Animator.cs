using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Animation;

/// <summary>
/// Plays a controller's states on its object. Each animation phase, while shown: transitions whose conditions
/// hold are taken, the state's time advances (by scaled or unscaled time as <see cref="UpdateMode"/> says),
/// the events passed fire once each in time order, the curves are applied, and a transition due at its exit
/// time is taken. An object shown again starts over from the default state with default parameters.
/// </summary>
public sealed class Animator : Component
{
    private readonly CurveTargets _targets = new();
    private readonly ClipEventCursor _events = new();
    private AnimatorController? _controller;
    private AnimatorParameterValues? _parameters;
    private AnimatorState? _state;
    private double _stateSeconds;
    private bool _restartWhenShown;
    private int _entries;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            value?.Freeze();
            _controller = value;
            _parameters = value is null ? null : new AnimatorParameterValues(value.Parameters, value.Name);
            _targets.Clear();
            Restart();
        }
    }

    /// <summary>Multiplies the rate of every state; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; }

    public string? CurrentStateName => _state?.Name;

    /// <summary>Seconds into the current state, counting every loop.</summary>
    public double StateSeconds => _stateSeconds;

    /// <summary>Seconds into the state over the clip's length: 2.5 is half-way through the third loop.</summary>
    public float NormalizedTime => _state is null ? 0f : (float)(_stateSeconds / _state.Clip.Length);

    /// <summary>Plays the named state from its start; an unknown name is ignored with a warning.</summary>
    public void Play(string stateName)
    {
        var state = _controller?.FindState(stateName);
        if (state is null)
        {
            Log.Warning($"Animator on '{GameObject.Name}' has no state '{stateName}'.");
            return;
        }
        Enter(state);
    }

    public bool GetBool(string name) => Parameters.Get(name, AnimatorParameterType.Bool) != 0f;
    public void SetBool(string name, bool value) => Parameters.Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public float GetFloat(string name) => Parameters.Get(name, AnimatorParameterType.Float);
    public void SetFloat(string name, float value) => Parameters.Set(name, AnimatorParameterType.Float, value);
    public int GetInteger(string name) => (int)Parameters.Get(name, AnimatorParameterType.Int);
    public void SetInteger(string name, int value) => Parameters.Set(name, AnimatorParameterType.Int, value);

    /// <summary>Sets a trigger; it stays set until a transition takes it.</summary>
    public void SetTrigger(string name) => Parameters.Set(name, AnimatorParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => Parameters.Set(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Counts state entries, so a handler that plays a state can be noticed mid-step.</summary>
    internal int Entries => _entries;

    private AnimatorParameterValues Parameters =>
        _parameters ?? throw new InvalidOperationException($"Animator on '{GameObject.Name}' has no controller.");

    /// <summary>Runs one animation phase; called by the animation system.</summary>
    internal void Advance(FrameTime time)
    {
        if (_state is null || _controller is null || _parameters is null) return;
        var transition = FindConditionTransition();
        if (transition is not null) Take(transition);
        var state = _state;
        var delta = UpdateMode == AnimatorUpdateMode.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime;
        var rate = state.Speed * Speed * (state.SpeedParameter is null ? 1f : _parameters[state.SpeedParameter]);
        var from = _stateSeconds;
        var to = from + Math.Max(0.0, (double)delta * rate);
        var exit = FindExitTransition(state, from, ref to);
        _stateSeconds = to;
        if (!_events.Fire(this, state.Clip, from, to)) return;
        Apply(state, to);
        if (exit is not null) Take(exit);
    }

    protected override void OnShown()
    {
        if (_restartWhenShown) Restart();
        _restartWhenShown = false;
        ComponentSet<Animator>.Of(World).Add(this);
    }

    protected override void OnHidden()
    {
        ComponentSet<Animator>.Of(World).Remove(this);
        if (!GameObject.ActiveInHierarchy) _restartWhenShown = true;
    }

    private void Restart()
    {
        _parameters?.Reset();
        var initial = _controller?.DefaultState is { } name ? _controller.FindState(name) : null;
        if (initial is null)
        {
            _state = null;
            return;
        }
        Enter(initial);
    }

    private void Enter(AnimatorState state)
    {
        _state = state;
        _stateSeconds = 0;
        _entries++;
        _events.Restart();
    }

    private void Take(AnimatorTransition transition)
    {
        _parameters!.ResetTriggersOf(transition);
        Enter(_controller!.FindState(transition.To)!);
        Apply(_state!, 0);
    }

    private void Apply(AnimatorState state, double seconds)
    {
        var clip = state.Clip;
        var clipSeconds = clip.Loop ? (float)(seconds % clip.Length) : (float)Math.Min(seconds, clip.Length);
        var curves = clip.Curves;
        for (var i = 0; i < curves.Count; i++)
        {
            var target = _targets.Resolve(GameObject, curves[i].Path);
            if (target is not null) curves[i].Apply(target, clipSeconds);
        }
    }

    private AnimatorTransition? FindConditionTransition()
    {
        foreach (var transition in _controller!.AnyStateTransitions)
        {
            if (transition.To != _state!.Name && ConditionsHold(transition)) return transition;
        }
        foreach (var transition in _controller.TransitionsFrom(_state!))
        {
            if (!transition.HasExitTime && ConditionsHold(transition)) return transition;
        }
        return null;
    }

    /// <summary>The first exit-time transition reached in (from, to] whose conditions hold; cuts the step there.</summary>
    private AnimatorTransition? FindExitTransition(AnimatorState state, double from, ref double to)
    {
        AnimatorTransition? earliest = null;
        var earliestAt = to;
        foreach (var transition in _controller!.TransitionsFrom(state))
        {
            if (!transition.HasExitTime || !ConditionsHold(transition)) continue;
            if (ExitPoint(state.Clip, transition.ExitTime, from, to) is { } at && (earliest is null || at < earliestAt))
            {
                earliest = transition;
                earliestAt = at;
            }
        }
        to = earliestAt;
        return earliest;
    }

    private static double? ExitPoint(AnimationClip clip, float exitTime, double from, double to)
    {
        var length = (double)clip.Length;
        if (!clip.Loop || exitTime > 1f)
        {
            var at = exitTime * length;
            // Past the point already (a held pose waiting on its conditions): leave now.
            return to >= at ? Math.Max(at, from) : null;
        }
        var loop = Math.Floor(from / length - exitTime);
        var crossing = (loop + exitTime) * length;
        if (crossing <= from) crossing += length;
        return crossing <= to ? crossing : null;
    }

    private bool ConditionsHold(AnimatorTransition transition)
    {
        // Indexed: a foreach over the list interface boxes an enumerator on every check.
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!conditions[i].HoldsFor(_parameters![conditions[i].Parameter])) return false;
        }
        return true;
    }
}
