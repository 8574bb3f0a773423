/*
 * Holds the animator's named parameters and answers the transition conditions that test them.
 * ResetParameters builds one cell per controller parameter; the public accessors reach it through
 * Cell, which checks name and type, while the transition helpers read the dictionary directly.
 * Each type is stored as a float, with bools and triggers as 0 or 1, so Holds can compare them all
 * in one way.
 */
namespace DrivingExam.Platform;

public sealed partial class Animator
{
    private readonly Dictionary<string, ParameterCell> parameters = new(StringComparer.Ordinal);

    public void SetFloat(string name, float value)
    {
        // Cell runs before the finite test, so a wrong name or type is reported even when the
        // value is then ignored.
        if (Cell(name, AnimatorParameterType.Float) is { } cell && float.IsFinite(value))
        {
            cell.Value = value;
            // A direct set ends any damped motion; otherwise the next damped call would start with
            // the old speed.
            cell.Velocity = 0f;
        }
    }

    /// <summary>Moves a float towards a value with a critically damped spring over the damping time.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        if (Cell(name, AnimatorParameterType.Float) is not { } cell || !float.IsFinite(value))
        {
            return;
        }

        // Written as a negation so that NaN, like zero or a negative time, jumps straight to the
        // value.
        if (!(dampTime > 0f))
        {
            cell.Value = value;
            cell.Velocity = 0f;
            return;
        }

        // Velocity is a property and cannot be passed by ref, so it goes through a local and is
        // stored for the next call.
        var velocity = cell.Velocity;
        cell.Value = Mathx.SmoothDamp(cell.Value, value, ref velocity, dampTime, deltaTime);
        cell.Velocity = velocity;
    }

    /// <summary>
    /// A missing name or a parameter of another type reads as 0, after a warning.
    /// </summary>
    public float GetFloat(string name) => Cell(name, AnimatorParameterType.Float)?.Value ?? 0f;

    public void SetInteger(string name, int value)
    {
        if (Cell(name, AnimatorParameterType.Int) is { } cell)
        {
            cell.Value = value;
        }
    }

    /// <summary>
    /// The cell is a float, which represents whole numbers exactly up to 16,777,216.
    /// </summary>
    public int GetInteger(string name) => (int)(Cell(name, AnimatorParameterType.Int)?.Value ?? 0f);

    public void SetBool(string name, bool value)
    {
        if (Cell(name, AnimatorParameterType.Bool) is { } cell)
        {
            cell.Value = value ? 1f : 0f;
        }
    }

    /// <summary>
    /// Comparing null with 0.5 gives false, so a missing parameter reads as false.
    /// </summary>
    public bool GetBool(string name) => Cell(name, AnimatorParameterType.Bool)?.Value > 0.5f;

    /// <summary>Sets a trigger; it stays set until a transition fires on it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        if (Cell(name, AnimatorParameterType.Trigger) is { } cell)
        {
            cell.Value = 1f;
        }
    }

    public void ResetTrigger(string name)
    {
        if (Cell(name, AnimatorParameterType.Trigger) is { } cell)
        {
            cell.Value = 0f;
        }
    }

    public bool IsTriggerSet(string name) => Cell(name, AnimatorParameterType.Trigger)?.Value > 0.5f;

    /// <summary>A clip curve writes the float it drives; a missing parameter is reported once.</summary>
    internal void SetFloatFromClip(string name, float value) => SetFloat(name, value);

    /// <summary>
    /// Replaces all cells, so values set earlier, pending triggers and damping speeds are lost and
    /// defaults apply. Without a controller the table stays empty and each lookup ends in
    /// ReportMissing.
    /// </summary>
    private void ResetParameters()
    {
        parameters.Clear();
        if (controller is null)
        {
            return;
        }

        foreach (var p in controller.Parameters)
        {
            parameters[p.Name] = new ParameterCell(p.Type, p.DefaultValue);
        }
    }

    /// <summary>
    /// A missing parameter fails the condition in every mode, including IfNot and NotEqual. Testing
    /// does not clear a trigger; that is left to ConsumeTrigger. Equals compares floats exactly, so
    /// it suits ints better than damped values.
    /// </summary>
    private bool Holds(AnimatorCondition condition)
    {
        if (!parameters.TryGetValue(condition.Parameter, out var cell))
        {
            ReportMissing(condition.Parameter);
            return false;
        }

        var v = cell.Value;
        return condition.Mode switch
        {
            AnimatorConditionMode.If => v > 0.5f,
            AnimatorConditionMode.IfNot => v <= 0.5f,
            AnimatorConditionMode.Greater => v > condition.Threshold,
            AnimatorConditionMode.Less => v < condition.Threshold,
            AnimatorConditionMode.Equals => v == condition.Threshold,
            AnimatorConditionMode.NotEqual => v != condition.Threshold,
            _ => false,
        };
    }

    /// <summary>
    /// Asks whether a condition names a trigger parameter, not whether that trigger is set.
    /// </summary>
    private bool HasTrigger(AnimatorTransition transition) =>
        transition.Conditions.Any(c => parameters.TryGetValue(c.Parameter, out var cell) && cell.Type == AnimatorParameterType.Trigger);

    /// <summary>
    /// Names of other parameter types and unknown names are passed over silently, so the name from
    /// any condition may be given.
    /// </summary>
    private void ConsumeTrigger(string name)
    {
        if (parameters.TryGetValue(name, out var cell) && cell.Type == AnimatorParameterType.Trigger)
        {
            cell.Value = 0f;
        }
    }

    private ParameterCell? Cell(string name, AnimatorParameterType type)
    {
        if (!parameters.TryGetValue(name, out var cell))
        {
            ReportMissing(name);
            return null;
        }

        // Types must match exactly with no conversion: GetFloat on an Int parameter warns and gets
        // null here, so it returns 0.
        if (cell.Type != type)
        {
            World.Log.Once(
                $"anim-ptype:{GetHashCode()}:{name}:{type}",
                LogLevel.Warning,
                $"Animator on '{Name}': parameter '{name}' is a {cell.Type}, not a {type}");
            return null;
        }

        return cell;
    }

    private void ReportMissing(string name) => World.Log.Once(
        $"anim-param:{GetHashCode()}:{name}",
        LogLevel.Warning,
        controller is null
            ? $"Animator on '{Name}' has no controller, so no parameter '{name}'"
            : $"Animator on '{Name}': controller '{controller.Name}' has no parameter '{name}'");

    private sealed class ParameterCell
    {
        public ParameterCell(AnimatorParameterType type, float value)
        {
            Type = type;
            Value = value;
        }

        public AnimatorParameterType Type { get; }

        public float Value { get; set; }

        /// <summary>
        /// Speed of the damped SetFloat, carried from one call to the next; other parameter types
        /// leave it at 0.
        /// </summary>
        public float Velocity { get; set; }
    }
}
