using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Damage;

/// <summary>What the damage reads of one collision: the other object and body, the relative velocity and the contact points.</summary>
public readonly record struct CollisionContacts(GameObject Other, Rigidbody? OtherBody, Vector3 RelativeVelocity, IReadOnlyList<ContactPoint> Contacts)
{
    public static CollisionContacts Of(Collision collision) => new(collision.GameObject, collision.Rigidbody, collision.RelativeVelocity, collision.Contacts);
}
