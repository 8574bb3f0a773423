using DrivingExam.Platform;

namespace DrivingExam.Game.Shared;

/// <summary>
/// A trigger volume that sees bodies rather than colliders. The runtime reports every collider pair, so a car with a
/// body box and four wheels would enter five times, stay five times a step and leave five times. A derived trigger gets
/// <see cref="OnBodyEnter"/> when the first solid collider of a body comes in, <see cref="OnBodyStay"/> once per
/// physics step while any of them is inside (a body at rest too), and <see cref="OnBodyExit"/> when the last has left.
/// The body is the object of the collider's rigid body, or the collider's own object when it has none. Trigger
/// colliders of the other side (a car's parking-sensor volumes) do not count: the car enters when its solid shape does.
/// </summary>
public abstract class BodyTrigger : Behaviour
{
    // Which body each collider inside was counted for: the body is remembered, as a destroyed collider no longer says.
    private readonly Dictionary<Collider, (GameObject Body, int Pairs)> colliders = new();
    private readonly Dictionary<GameObject, (int Pairs, int StayStep)> bodies = new();

    /// <summary>Whether any solid collider of the body is inside the volume.</summary>
    public bool Holds(GameObject body) => bodies.ContainsKey(body);

    protected virtual void OnBodyEnter(GameObject body)
    {
    }

    protected virtual void OnBodyStay(GameObject body)
    {
    }

    protected virtual void OnBodyExit(GameObject body)
    {
    }

    protected sealed override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger)
        {
            return;
        }

        var body = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        colliders[other] = colliders.TryGetValue(other, out var known) ? (known.Body, known.Pairs + 1) : (body, 1);
        if (bodies.TryGetValue(body, out var presence))
        {
            bodies[body] = (presence.Pairs + 1, presence.StayStep);
            return;
        }

        // The step the body came in gives the enter only, as a single collider's would.
        bodies[body] = (1, World.Physics.StepCount);
        OnBodyEnter(body);
    }

    protected sealed override void OnTriggerStay(Collider other)
    {
        if (!colliders.TryGetValue(other, out var known) || !bodies.TryGetValue(known.Body, out var presence))
        {
            return;
        }

        var step = World.Physics.StepCount;
        if (presence.StayStep == step)
        {
            return;
        }

        bodies[known.Body] = (presence.Pairs, step);
        OnBodyStay(known.Body);
    }

    protected sealed override void OnTriggerExit(Collider other)
    {
        if (!colliders.TryGetValue(other, out var known))
        {
            return;
        }

        if (known.Pairs > 1)
        {
            colliders[other] = (known.Body, known.Pairs - 1);
        }
        else
        {
            colliders.Remove(other);
        }

        var presence = bodies[known.Body];
        if (presence.Pairs > 1)
        {
            bodies[known.Body] = (presence.Pairs - 1, presence.StayStep);
            return;
        }

        bodies.Remove(known.Body);
        OnBodyExit(known.Body);
    }
}
