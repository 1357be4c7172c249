/*
 * Gathers parameters, states and transitions through chainable Add calls, then Freeze validates
 * the whole and indexes transitions by source state for playback to read. Duplicate names fail as
 * they are added, but references between items are resolved only in Freeze, so a transition may be
 * added before its states or parameters. Once Freeze succeeds, each mutator throws through
 * ThrowIfFrozen.
 */
namespace Engine.Animation;

/// <summary>
/// A state machine as data: parameters, states and transitions. The first state added is the default unless
/// <see cref="DefaultState"/> names another. It is checked when first given to an animator and cannot change
/// after that.
/// </summary>
public sealed class AnimatorController(string name)
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = new();
    private string? _defaultState;
    private AnimatorTransition[] _anyStateTransitions = [];
    /// <summary>
    /// Empty until Freeze fills it, so TransitionsFrom throws for a state before then.
    /// </summary>
    private Dictionary<string, AnimatorTransition[]> _transitionsByState = new();

    public string Name { get; } = name;
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public bool IsFrozen { get; private set; }

    public string? DefaultState
    {
        get => _defaultState;
        set
        {
            ThrowIfFrozen();
            // Not checked against the states here; a name that is still unknown or null at Freeze
            // fails there.
            _defaultState = value;
        }
    }

    public AnimatorController AddParameter(string parameterName, AnimatorParameterType type, float defaultValue = 0f)
    {
        ThrowIfFrozen();
        if (_parameters.Exists(p => p.Name == parameterName)) throw Invalid($"parameter '{parameterName}' is declared twice");
        _parameters.Add(new AnimatorParameter(parameterName, type, defaultValue));
        return this;
    }

    public AnimatorController AddState(AnimatorState state)
    {
        ThrowIfFrozen();
        if (!_states.TryAdd(state.Name, state)) throw Invalid($"state '{state.Name}' is declared twice");
        // Only a null default is filled, so a name set before the first AddState survives.
        _defaultState ??= state.Name;
        return this;
    }

    public AnimatorController AddState(string stateName, AnimationClip clip, float speed = 1f, string? speedParameter = null) =>
        AddState(new AnimatorState(stateName, clip, speed, speedParameter));

    public AnimatorController AddTransition(AnimatorTransition transition)
    {
        ThrowIfFrozen();
        _transitions.Add(transition);
        return this;
    }

    public AnimatorState? FindState(string stateName) => _states.GetValueOrDefault(stateName);

    internal AnimatorTransition[] AnyStateTransitions => _anyStateTransitions;

    internal AnimatorTransition[] TransitionsFrom(AnimatorState state) => _transitionsByState[state.Name];

    /// <summary>Checks the definition and indexes its transitions; throws naming the first fault.</summary>
    internal void Freeze()
    {
        // A repeat call returns at once, so a controller shared by several animators is checked
        // and indexed once.
        if (IsFrozen) return;
        if (_defaultState is null || !_states.ContainsKey(_defaultState)) throw Invalid($"the default state '{_defaultState}' does not exist");
        foreach (var state in _states.Values)
        {
            if (state.SpeedParameter is not null) RequireParameter(state.SpeedParameter, $"state '{state.Name}'", AnimatorParameterType.Float);
        }
        foreach (var transition in _transitions) Check(transition);
        _anyStateTransitions = _transitions.Where(static t => t.From is null).ToArray();
        // Each state gets an entry, an empty array if nothing leaves it, so TransitionsFrom needs
        // no missing-key case. Both indexes keep the order in which transitions were added.
        _transitionsByState = _states.Keys.ToDictionary(static s => s, s => _transitions.Where(t => t.From == s).ToArray(), StringComparer.Ordinal);
        // Set last: a failed check throws before this, leaving the controller editable.
        IsFrozen = true;
    }

    private void Check(AnimatorTransition transition)
    {
        var label = $"transition {transition.From ?? "(any state)"} -> {transition.To}";
        if (transition.From is not null && !_states.ContainsKey(transition.From)) throw Invalid($"{label} leaves a state that does not exist");
        if (!_states.ContainsKey(transition.To)) throw Invalid($"{label} enters a state that does not exist");
        // An empty condition list counts as satisfied, so without an exit time nothing would hold
        // the transition back.
        if (!transition.HasExitTime && transition.Conditions.Count == 0) throw Invalid($"{label} has neither exit time nor conditions");
        if (transition.HasExitTime && transition.From is null) throw Invalid($"{label} has an exit time but no state to time it");
        foreach (var condition in transition.Conditions)
        {
            var type = RequireParameter(condition.Parameter, label).Type;
            var onFlag = type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
            var flagTest = condition.Mode is ConditionMode.If or ConditionMode.IfNot;
            // Flags take only If and IfNot, numbers only the comparisons: Float with If gives
            // false != true and is rejected, Int with Greater gives false != false and passes. A
            // trigger also refuses IfNot, although onFlag and flagTest agree there.
            if (onFlag != flagTest || (type == AnimatorParameterType.Trigger && condition.Mode == ConditionMode.IfNot))
            {
                throw Invalid($"{label} tests {type} parameter '{condition.Parameter}' with {condition.Mode}");
            }
        }
    }

    /// <summary>
    /// Finds a declared parameter by exact name or throws; a null type accepts any, which lets
    /// Check read the type and judge the mode itself.
    /// </summary>
    private AnimatorParameter RequireParameter(string parameterName, string user, AnimatorParameterType? type = null)
    {
        var parameter = _parameters.Find(p => p.Name == parameterName)
            ?? throw Invalid($"{user} uses parameter '{parameterName}', which is not declared");
        if (type is not null && parameter.Type != type) throw Invalid($"{user} needs '{parameterName}' to be a {type} parameter");
        return parameter;
    }

    private void ThrowIfFrozen()
    {
        if (IsFrozen) throw new InvalidOperationException($"Controller '{Name}' is in use and can no longer change.");
    }

    private InvalidOperationException Invalid(string fault) => new($"Controller '{Name}': {fault}.");
}
