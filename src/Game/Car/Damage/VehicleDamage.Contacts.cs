/*
 * Turns physics contacts into glass stages, sparks and batched impacts. A new collision goes
 * through GlassStages and then ProcessContacts, while a lasting one goes through ProcessContacts
 * alone. ProcessContacts adds one mean impact per call to the m_sumImpact fields, in the car's
 * local space. FixedUpdate later averages these sums, raises onImpact and clears them. Nothing is
 * batched until SetUp has set processContacts.
 */
using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Damage;

public sealed partial class VehicleDamage
{
    /// <summary>Seconds between two bursts of sparks.</summary>
    public const float SparkLock = 0.2f;

    /// <summary>Seconds from the second hard hit to the glass flying.</summary>
    public const float ShatterDelay = 0.3f;

    protected override void OnCollisionEnter(Collision collision)
    {
        var contacts = CollisionContacts.Of(collision);
        GlassStages(contacts);
        ProcessContacts(contacts, forceImpact: true);
    }

    /// <summary>
    /// Without forceImpact a resting or sliding contact counts as an impact only when the car moves
    /// into the surface faster than the threshold.
    /// </summary>
    protected override void OnCollisionStay(Collision collision) => ProcessContacts(CollisionContacts.Of(collision), forceImpact: false);

    /// <summary>Cracks the glass on a first hard hit and shatters it on a later one; never both in one collision.</summary>
    public void GlassStages(in CollisionContacts collision)
    {
        // The first contact is read below, so an empty list has to leave here.
        if (collision.Contacts.Count == 0 || collision.Other.CompareTag(Tags.FreeJuhang))
        {
            return;
        }

        var rv = collision.RelativeVelocity;
        var first = collision.Contacts[0];
        var u = (Transform.Position - first.Point).Normalized();
        // The dot product is 1 when the contact normal points straight at the car's position and
        // shrinks for glancing hits. With the default damping of 0.3, a straight hit at relative
        // speed 20 gives 20 * 0.3 = 6, just enough to crack.
        var strength = (rv * yForceDamp).Length() * Vector3.Dot(first.Normal, u);
        var fast = rv.Length() > 4f;
        if (fast)
        {
            m_lastStrongImpactTime = Time.GameTime;
        }

        if (!fast || DamageActive != 1)
        {
            return;
        }

        // A hit that cracks the glass never shatters it too: the shatter needs a later collision.
        if (strength >= 6f && Crack())
        {
            return;
        }

        // A hit this strong gets here only when Crack has refused because the glass is already
        // past its first stage. BeginShatter then checks that the stage is exactly 1.
        if (strength >= 8f)
        {
            BeginShatter();
        }
    }

    public void ShatterInvoke() => Glass?.Shatter();

    /// <summary>
    /// Reopens the gate that Sparks closes, SparkLock seconds after the burst.
    /// </summary>
    public void Invokechk() => invokchk = 0;

    /// <summary>Sparks at fast contacts, and the impact and drag sums the physics step turns into dents.</summary>
    public void ProcessContacts(in CollisionContacts collision, bool forceImpact)
    {
        if (!processContacts || collision.Other.CompareTag(Tags.FreeJuhang))
        {
            return;
        }

        var rv = collision.RelativeVelocity;
        var impacts = 0;
        var drags = 0;
        Vector3 impactPoint = default, impactVelocity = default, dragPoint = default, dragVelocity = default;
        for (var i = 0; i < collision.Contacts.Count; i++)
        {
            var contact = collision.Contacts[i];
            // The car's velocity at the contact, made relative to the other body below if there is
            // one. A car without a rigidbody counts as standing still.
            var velocity = m_rigidbody?.GetPointVelocity(contact.Point) ?? Vector3.Zero;
            if (collision.OtherBody is { } other)
            {
                velocity -= other.GetPointVelocity(contact.Point);
            }

            // Compares squares, so the relative speed has to be above about 4.47.
            if (rv.LengthSquared() > 20f && invokchk == 0)
            {
                Sparks(contact, rv);
            }

            // Negative means moving into the surface. With the threshold at 0.6, -1 is an impact
            // and -0.3 is a drag, unless forceImpact is set and the relative speed exceeds
            // impactMinSpeed, which makes it an impact too. At 0.6 or more the contact is
            // separating and counts as neither.
            var d = Vector3.Dot(velocity, contact.Normal);
            if (d < -impactThreeshold || (forceImpact && rv.LengthSquared() > impactMinSpeed * impactMinSpeed))
            {
                impacts++;
                impactPoint += contact.Point;
                impactVelocity += rv;
            }
            else if (d < impactThreeshold)
            {
                drags++;
                dragPoint += contact.Point;
                dragVelocity += velocity;
            }
        }

        // Hits while damage is off are dropped, not kept to dent the car once it is switched on.
        if (impacts > 0 && DamageActive == 1)
        {
            m_sumImpactCount++;
            // Local space keeps the sum valid while the car moves on before the batch is handled.
            // Dividing by the contact count first gives each collision the same weight, however
            // many contacts it has.
            m_sumImpactPosition += Transform.InverseTransformPoint(impactPoint / impacts);
            m_sumImpactVelocity += Transform.InverseTransformDirection(impactVelocity / impacts);
        }

        if (drags > 0)
        {
            UpdateDragState(Transform.InverseTransformPoint(dragPoint / drags), Transform.InverseTransformDirection(dragVelocity / drags), 0);
        }
    }

    private void Sparks(in ContactPoint contact, Vector3 rv)
    {
        if (sparks is null || sparks.IsDestroyed)
        {
            return;
        }

        sparks.Transform.Position = contact.Point;
        sparks.Transform.Rotation = Quat.LookRotation(rv.Normalized(), contact.Normal);
        sparks.Play();
        // Closed at once, so the remaining contacts of the same collision make no further bursts.
        invokchk = 1;
        Invoke(Invokechk, SparkLock);
    }

    protected override void FixedUpdate() => HandleImpacts();

    private void HandleImpacts()
    {
        if (!processContacts || DamageActive != 1 || Time.GameTime - m_lastImpactTime < impactInterval || m_sumImpactCount < 1)
        {
            return;
        }

        // From here until the reset the sum fields hold means, which is what ProcessImpact reads.
        // The callback therefore has to run between the division and the clearing.
        m_sumImpactPosition /= m_sumImpactCount;
        m_sumImpactVelocity /= m_sumImpactCount;
        onImpact?.Invoke();
        m_sumImpactCount = 0;
        m_sumImpactPosition = Vector3.Zero;
        m_sumImpactVelocity = Vector3.Zero;
        m_sumImpactHardness = 0;
        // Shifts the next batch at random: with 0.2 and 0.4 the shift is up to 0.08 either way, so
        // the wait is between 0.12 and 0.28 seconds.
        m_lastImpactTime = Time.GameTime + impactInterval * World.Random.Range(-impactIntervalRandom, impactIntervalRandom);
    }

    /// <summary>
    /// Eases the drag values toward the new ones: a step of 0.02 seconds moves the position 20% and
    /// the velocity 40% of the way. A near-zero velocity only fades the stored velocity and leaves
    /// position and hardness alone.
    /// </summary>
    private void UpdateDragState(Vector3 position, Vector3 velocity, int hardness)
    {
        var dt = Time.DeltaTime;
        if (velocity.LengthSquared() > 0.001f)
        {
            m_localDragPosition = Vector3.Lerp(m_localDragPosition, position, Math.Clamp(dt * 10f, 0f, 1f));
            m_localDragVelocity = Vector3.Lerp(m_localDragVelocity, velocity, Math.Clamp(dt * 20f, 0f, 1f));
            m_localDragHardness = hardness;
        }
        else
        {
            m_localDragVelocity = Vector3.Lerp(m_localDragVelocity, Vector3.Zero, Math.Clamp(dt * 10f, 0f, 1f));
        }
    }

    private void SetNearClip(float near)
    {
        if (DownCamera is not null && !DownCamera.IsDestroyed)
        {
            DownCamera.NearClipPlane = near;
        }
    }
}
