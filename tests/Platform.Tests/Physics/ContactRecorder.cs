/*
 * Logs the trigger and collision callbacks its object receives, so that a test can step the world
 * and then check which calls came, in what order and with what data. Trigger calls leave only
 * text; collision calls also keep their Collision, so the two lists share indices only while no
 * trigger call has come.
 */
using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Physics;

/// <summary>Notes every trigger and collision call it gets, with the other collider's object.</summary>
internal sealed class ContactRecorder : Behaviour
{
    public List<string> Calls { get; } = new();

    public List<Collision> Collisions { get; } = new();

    /// <summary>
    /// Matches by prefix, so "CollisionEnter Ground" would also count an object named "Ground2".
    /// </summary>
    public int Count(string prefix) => Calls.Count(c => c.StartsWith(prefix, StringComparison.Ordinal));

    protected internal override void OnTriggerEnter(Collider other) => Calls.Add($"TriggerEnter {other.Name}");

    protected internal override void OnTriggerStay(Collider other) => Calls.Add($"TriggerStay {other.Name}");

    protected internal override void OnTriggerExit(Collider other) => Calls.Add($"TriggerExit {other.Name}");

    protected internal override void OnCollisionEnter(Collision collision) => Note("CollisionEnter", collision);

    protected internal override void OnCollisionStay(Collision collision) => Note("CollisionStay", collision);

    protected internal override void OnCollisionExit(Collision collision) => Note("CollisionExit", collision);

    private void Note(string call, Collision collision)
    {
        Calls.Add($"{call} {collision.GameObject.Name}");
        Collisions.Add(collision);
    }
}
