using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>The current parameter values of one animator; bools and triggers are stored as 0 or 1.</summary>
internal sealed class AnimatorParameterValues
{
    private readonly Dictionary<string, int> _indices = new(StringComparer.Ordinal);
    private readonly AnimatorParameter[] _parameters;
    private readonly float[] _values;
    private readonly string _owner;

    public AnimatorParameterValues(IReadOnlyList<AnimatorParameter> parameters, string owner)
    {
        _parameters = parameters.ToArray();
        _values = new float[_parameters.Length];
        _owner = owner;
        for (var i = 0; i < _parameters.Length; i++) _indices[_parameters[i].Name] = i;
        Reset();
    }

    public void Reset()
    {
        for (var i = 0; i < _parameters.Length; i++) _values[i] = _parameters[i].DefaultValue;
    }

    /// <summary>The value, or 0 (with a warning) for a name that is not a parameter of that type.</summary>
    public float Get(string name, AnimatorParameterType type) => TryFind(name, type, out var index) ? _values[index] : 0f;

    /// <summary>Sets the value; a name that is not a parameter of that type is ignored with a warning.</summary>
    public void Set(string name, AnimatorParameterType type, float value)
    {
        if (TryFind(name, type, out var index)) _values[index] = value;
    }

    /// <summary>A declared parameter's value by name whatever its type; the controller has checked the name.</summary>
    public float this[string name] => _values[_indices[name]];

    public void ResetTriggersOf(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var index = _indices[conditions[i].Parameter];
            if (_parameters[index].Type == AnimatorParameterType.Trigger) _values[index] = 0f;
        }
    }

    private bool TryFind(string name, AnimatorParameterType type, out int index)
    {
        if (_indices.TryGetValue(name, out index) && IsCompatible(_parameters[index].Type, type)) return true;
        Log.Warning($"Animator '{_owner}' has no {type} parameter '{name}'.");
        return false;
    }

    // A trigger reads and writes like a bool.
    private static bool IsCompatible(AnimatorParameterType declared, AnimatorParameterType used) =>
        declared == used || (declared == AnimatorParameterType.Trigger && used == AnimatorParameterType.Bool);
}
