namespace DrivingExam.Platform;

/// <summary>
/// The states, parameters and transitions an animator runs; shared data, so one controller serves any number of
/// animators (four wheels, every door of a kind). The first state added is the default unless another is named.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> stateList = new();
    private readonly Dictionary<string, AnimatorParameter> parameters = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> anyStateTransitions = new();
    private string? defaultState;

    public AnimatorController(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => stateList;

    public IReadOnlyCollection<AnimatorParameter> Parameters => parameters.Values;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    public AnimatorState? DefaultState => defaultState is null ? null : states[defaultState];

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        if (states.ContainsKey(name))
        {
            throw new ArgumentException($"Controller '{Name}' already has a state '{name}'", nameof(name));
        }

        var state = new AnimatorState(name, clip);
        states.Add(name, state);
        stateList.Add(state);
        defaultState ??= name;
        return state;
    }

    public AnimatorState? GetState(string name) => states.GetValueOrDefault(name);

    public void SetDefaultState(string name)
    {
        if (!states.ContainsKey(name))
        {
            throw new ArgumentException($"Controller '{Name}' has no state '{name}'", nameof(name));
        }

        defaultState = name;
    }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (!parameters.TryAdd(name, new AnimatorParameter(name, type, defaultValue)))
        {
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'", nameof(name));
        }

        return this;
    }

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    /// <summary>A transition between two named states.</summary>
    public AnimatorTransition AddTransition(string from, string to) => Require(from).AddTransition(Require(to));

    /// <summary>
    /// A transition from whichever state runs. It does not fire into the state that already runs unless a trigger
    /// asks for it, so a held bool does not restart the state every frame.
    /// </summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var transition = new AnimatorTransition(null, Require(to));
        anyStateTransitions.Add(transition);
        return transition;
    }

    private AnimatorState Require(string name) =>
        states.GetValueOrDefault(name) ?? throw new ArgumentException($"Controller '{Name}' has no state '{name}'", nameof(name));

    public override string ToString() => $"AnimatorController {Name}";
}
