/*
 * Adds an entry of the form "name.call" to Journal for each lifecycle call. Recorders that share
 * one list show the order of calls across objects.
 */
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Core;

/// <summary>A behaviour that writes every lifecycle call into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Calls made before a test assigns its own list land in this first one and are missing from
    /// the test's journal.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    /// <summary>
    /// Reads the name at the moment of the call, so a rename before waking shows up.
    /// </summary>
    private void Note(string call) => Journal.Add($"{Name}.{call}");

    protected internal override void Awake() => Note(nameof(Awake));

    protected internal override void OnEnable() => Note(nameof(OnEnable));

    protected internal override void Start() => Note(nameof(Start));

    protected internal override void Update() => Note(nameof(Update));

    protected internal override void OnDisable() => Note(nameof(OnDisable));

    protected internal override void OnDestroy() => Note(nameof(OnDestroy));
}
