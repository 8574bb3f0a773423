/*
 * Advances the physics by one fixed step and carries poses between the transforms and the
 * simulated bodies. Step settles colliders and poses, turns queued forces, kinematic targets and
 * wheel and joint pushes into velocities or per-step changes, runs the simulation, then writes
 * poses back and makes the contact calls. While jitter.Step runs, BeforeSubstep and AfterSubstep
 * are called around each substep to feed in those changes and trim contact corrections. Transform
 * versions tie the two sides together: after writing a transform here, the code records its
 * version in SeenVersion, or the next step would take its own write for a move made by game code.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace DrivingExam.Platform;

public sealed partial class PhysicsWorld
{
    // A kinematic body that jumps further than this in one step is put there rather than swept through everything.
    private const float KinematicTeleportDistance = 5f;

    /// <summary>
    /// Holds the same bodies as the main list, sorted by depth in the hierarchy. It is kept between
    /// steps so that the sort in FinishBodies starts from an almost sorted list.
    /// </summary>
    private readonly List<Rigidbody> writeOrder = new();
    /// <summary>
    /// Bodies with a change queued for the coming step, each listed once; HasStepChange guards
    /// against a second entry.
    /// </summary>
    private readonly List<Rigidbody> pushed = new();
    /// <summary>
    /// Set when a body is added or removed. Comparing counts alone would miss one removal and one
    /// addition between two steps.
    /// </summary>
    private bool writeOrderStale = true;
    /// <summary>
    /// Cleared before each simulation step, so that only the first substep sets contact friction.
    /// </summary>
    private bool materialsApplied;

    /// <summary>Counts physics steps; contact pairs are stamped with it, and game code can tell one step's calls from the next.</summary>
    public int StepCount { get; private set; }

    /// <summary>One fixed step: poses from transforms, forces, wheels, the simulation, poses back, then contact calls.</summary>
    internal void Step(float dt)
    {
        // Written as a negated test so that NaN is refused along with zero and negative steps;
        // MoveKinematic divides by dt.
        if (!(dt > 0f))
        {
            return;
        }

        // Owners, shapes and centres of mass must be current before poses are compared. The sync
        // can itself mark colliders pending or bodies dirty, hence the second flush before joints
        // and forces rely on mass and inertia.
        Flush();
        SyncFromTransforms();
        Flush();
        RebuildDirtyJoints();
        StepCount++;
        // Goes before the wheels, because GroundVelocity reads the velocities that MoveKinematic
        // sets here for moving ground.
        PrepareBodies(dt);
        StepWheels(dt);
        StepJointDrives(dt);
        foreach (var rb in bodies)
        {
            var body = rb.Body!;
            if (!rb.IsKinematic)
            {
                LimitSpin(rb);
            }

            // Taken before the simulation runs. Changes queued by AddStepChange are not in it yet,
            // since they are only added during the substeps.
            rb.PreStepVelocity = body.Velocity;
            // Compares squares to spare a root: at 60 m/s, 3600 is above 2500 and the body is
            // swept, while at exactly 50 it is not.
            var fast = !rb.IsKinematic && rb.PreStepVelocity.LengthSquared() > ContinuousCollisionSpeed * ContinuousCollisionSpeed;
            if (body.EnableCcd != fast)
            {
                body.EnableCcd = fast;
            }
        }

        materialsApplied = false;
        jitter.Step(dt, multiThread: false);
        // The queued changes can only be cleared now, because every substep reads them again to
        // take its share.
        foreach (var rb in pushed)
        {
            rb.StepVelocityChange = Vector3.Zero;
            rb.StepSpinChange = Vector3.Zero;
            rb.HasStepChange = false;
        }

        pushed.Clear();
        foreach (var rb in bodies)
        {
            rb.WakeRequested = false;
        }

        // Poses go back first, so that code called by DispatchContacts reads transforms that match
        // this step's result.
        FinishBodies();
        CheckJointBreaks(dt);
        FindCollisions();
        FindTriggers();
        DispatchContacts();
    }

    /// <summary>Puts a body where its transform says, at once (a pose set through the body).</summary>
    internal void Teleport(Rigidbody rb)
    {
        if (rb.Body is null)
        {
            return;
        }

        // A pending rebuild may change the centre of mass, which PlaceBody needs to position the
        // body.
        Flush();
        PlaceBody(rb);
        // Marks this pose as handled. Otherwise the next sync would see a new move and place the
        // body again, or make it ride on a kinematic parent.
        rb.SeenVersion = rb.Transform.Version;
    }

    /// <summary>Wakes a sleeping body for the coming step.</summary>
    internal void Wake(Rigidbody rb)
    {
        if (rb.Body is { IsActive: false } body)
        {
            body.SetActivationState(true);
            rb.WakeRequested = true;
        }
    }

    /// <summary>
    /// Adds a velocity and spin change to a body for the coming step. It is spread over the step's substeps the way
    /// gravity is, so a force that balances gravity leaves the body still (a change made at once would leave it
    /// bobbing within the step).
    /// </summary>
    internal void AddStepChange(Rigidbody rb, Vector3 velocityChange, Vector3 spinChange)
    {
        // Frozen positions are world axes, so components can be zeroed directly. The spin change
        // is added as given: callers must already have taken the frozen rotation axes out of it.
        var frozen = rb.Constraints;
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0)
        {
            velocityChange.X = 0f;
        }

        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0)
        {
            velocityChange.Y = 0f;
        }

        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0)
        {
            velocityChange.Z = 0f;
        }

        rb.StepVelocityChange += velocityChange;
        rb.StepSpinChange += spinChange;
        // A second entry in the list would make SpreadStepChanges apply the whole sum twice.
        if (!rb.HasStepChange)
        {
            rb.HasStepChange = true;
            pushed.Add(rb);
        }
    }

    /// <summary>
    /// Adds one substep's share of each queued change. With two substeps the fraction is 0.5, so a
    /// change of 0.4 m/s arrives as 0.2 and 0.2. A sleeping body is skipped and its change is lost
    /// when Step clears the list, so callers wake the body first.
    /// </summary>
    private void SpreadStepChanges(float fraction)
    {
        foreach (var rb in pushed)
        {
            if (rb.Body is not { IsActive: true } body)
            {
                continue;
            }

            ref var data = ref body.Data;
            data.Velocity += (JVector)(rb.StepVelocityChange * fraction);
            data.AngularVelocity += (JVector)(rb.StepSpinChange * fraction);
        }
    }

    /// <summary>
    /// Turns the spin into the body's own axes, zeroes the frozen ones and turns it back. For a
    /// body turned 90 degrees about Y with X frozen, its X axis lies along world Z, so spin about
    /// world Z is removed and spin about world X stays. Without frozen axes or a body the input is
    /// returned as it is.
    /// </summary>
    internal Vector3 WithoutFrozenRotation(Rigidbody rb, Vector3 angularVelocity)
    {
        var frozen = rb.Constraints & RigidbodyConstraints.FreezeRotation;
        if (frozen == 0 || rb.Body is not { } body)
        {
            return angularVelocity;
        }

        Quaternion rotation = body.Orientation;
        var local = Quaternion.Inverse(rotation).Rotate(angularVelocity);
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0)
        {
            local.X = 0f;
        }

        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0)
        {
            local.Y = 0f;
        }

        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0)
        {
            local.Z = 0f;
        }

        return rotation.Rotate(local);
    }

    /// <summary>The angular velocity change an angular impulse gives the body, frozen axes respected.</summary>
    internal Vector3 ApplyInverseInertia(Rigidbody rb, Vector3 angularImpulse)
    {
        // The inverse inertia is stored in body axes, so the impulse is turned into that frame and
        // the result back out. SetMassProperties has zeroed the rows and columns of frozen axes,
        // so no spin about them results. The body must exist.
        Quaternion rotation = rb.Body!.Orientation;
        JVector local = Quaternion.Inverse(rotation).Rotate(angularImpulse);
        var turned = JVector.Transform(local, rb.LocalInverseInertia);
        return rotation.Rotate(turned);
    }

    /// <summary>
    /// The simulated body sits at the centre of mass, not at the transform's origin. With an offset
    /// of (0, 0.5, 0) and no rotation it stands 0.5 above the transform. The offset is rotated but
    /// not scaled, and velocities are left alone.
    /// </summary>
    private static void PlaceBody(Rigidbody rb)
    {
        var t = rb.Transform;
        var body = rb.Body!;
        var rotation = t.Rotation;
        body.Orientation = rotation;
        body.Position = t.Position + rotation.Rotate(rb.CenterOfMassRaw);
    }

    private void SyncFromTransforms()
    {
        foreach (var rb in bodies)
        {
            var t = rb.Transform;
            if (t.Version == rb.SeenVersion)
            {
                continue;
            }

            rb.SeenVersion = t.Version;

            // A kinematic body is moved towards its transform during the step, so it pushes what it meets;
            // a body under one rides along with it.
            if (!rb.IsKinematic)
            {
                // Only notes the carrier. Ride has to wait until MoveKinematic has worked out the
                // carrier's target and new velocity in PrepareBodies.
                rb.CarriedBy = KinematicCarrierOf(rb);
                if (rb.CarriedBy is null)
                {
                    PlaceBody(rb);
                }
            }
        }

        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // The coming flush attaches it from its current transform and records the version
            // then.
            if (c.PendingAttach)
            {
                continue;
            }

            var outdated = c.ShapeOutdated;
            var version = c.Transform.Version;
            if (!outdated && version == c.SeenVersion)
            {
                continue;
            }

            c.SeenVersion = version;
            if (outdated)
            {
                OnColliderChanged(c, shapeChanged: true);
                continue;
            }

            // A changed version can mean a new parent, a moved static collider, or a collider
            // shifted against its body, so the owner is looked up again before choosing what to
            // do.
            var owner = FindOwner(c);
            if (owner != c.Owner)
            {
                MarkPending(c);
            }
            else if (owner is null)
            {
                MoveStatic(c);
            }
            else if (c.HasShapes && !SamePose(c.Transform.LocalToWorld * owner.Transform.WorldToLocal, c.BuiltRelativePose))
            {
                // The collider moved relative to its body, so shapes, centre of mass and inertia
                // must be worked out again. One that travels along with its body keeps its
                // relative pose and needs none of this.
                owner.ShapesDirty = true;
                structureDirty = true;
            }
        }
    }

    /// <summary>
    /// The nearest body above decides. For a crate under a dynamic cart under a kinematic platform
    /// the result is null, because the search stops at the cart.
    /// </summary>
    private static Rigidbody? KinematicCarrierOf(Rigidbody rb)
    {
        for (var t = rb.Transform.Parent; t is not null; t = t.Parent)
        {
            foreach (var component in t.GameObject.Components)
            {
                if (component is Rigidbody { Body: not null } above)
                {
                    return above.IsKinematic ? above : null;
                }
            }
        }

        return null;
    }

    private void PrepareBodies(float dt)
    {
        // Kinematic bodies get a pass of their own first, since Ride reads the start pose, target
        // and velocity that MoveKinematic stores on the carrier.
        foreach (var rb in bodies)
        {
            if (rb.IsKinematic)
            {
                // Forces do not move a kinematic body; dropping them keeps them from piling up and
                // acting at once if it becomes dynamic.
                ClearPending(rb);
                MoveKinematic(rb, dt);
            }
        }

        foreach (var rb in bodies)
        {
            var body = rb.Body!;
            if (rb.IsKinematic)
            {
                continue;
            }

            if (rb.CarriedBy is { } carrier)
            {
                rb.CarriedBy = null;
                Ride(rb, carrier);
            }

            // A dynamic body jumps to the requested pose and keeps its velocity. This comes after
            // Ride, so an explicit move wins over being carried.
            if (rb.HasMovePosition || rb.HasMoveRotation)
            {
                var t = rb.Transform;
                if (rb.HasMoveRotation)
                {
                    t.Rotation = rb.MoveRotationTarget;
                }

                if (rb.HasMovePosition)
                {
                    t.Position = rb.MovePositionTarget;
                }

                rb.HasMovePosition = false;
                rb.HasMoveRotation = false;
                PlaceBody(rb);
                rb.SeenVersion = t.Version;
            }

            // Without this test every body would be woken in every step and none could stay
            // asleep.
            if (rb.PendingForce == Vector3.Zero && rb.PendingImpulse == Vector3.Zero && rb.PendingTorque == Vector3.Zero
                && rb.PendingAngularImpulse == Vector3.Zero && rb.PendingAngularAcceleration == Vector3.Zero && rb.PendingSpinChange == Vector3.Zero)
            {
                continue;
            }

            // SpreadStepChanges passes over sleeping bodies, so the forces would be lost without
            // this.
            Wake(rb);

            // Forces act in the coming step, as velocity changes (the simulation's own force input lags a step).
            var dv = (rb.PendingForce * dt + rb.PendingImpulse) / rb.Mass;
            // Torque and angular impulse are divided by the inertia. Angular acceleration and spin
            // change act regardless of it, so frozen axes have to be removed separately.
            var dw = ApplyInverseInertia(rb, rb.PendingTorque * dt + rb.PendingAngularImpulse)
                + WithoutFrozenRotation(rb, rb.PendingAngularAcceleration * dt + rb.PendingSpinChange);
            // A force of 3000 on a mass of 1000 with dt 0.02 gives a change of 0.06 m/s, of which
            // each of two substeps adds 0.03.
            AddStepChange(rb, dv, dw);
            ClearPending(rb);
        }
    }

    /// <summary>
    /// Must cover the same six fields as the idle test in PrepareBodies: one left out would act
    /// again in each step and keep the body awake.
    /// </summary>
    private static void ClearPending(Rigidbody rb)
    {
        rb.PendingForce = Vector3.Zero;
        rb.PendingImpulse = Vector3.Zero;
        rb.PendingTorque = Vector3.Zero;
        rb.PendingAngularImpulse = Vector3.Zero;
        rb.PendingAngularAcceleration = Vector3.Zero;
        rb.PendingSpinChange = Vector3.Zero;
    }

    /// <summary>
    /// Puts a body that its kinematic parent moved where it sits on the parent at the start of the step, moving with it:
    /// the step then carries both to where the transforms say, and the body keeps its own motion on the parent.
    /// </summary>
    private static void Ride(Rigidbody rb, Rigidbody carrier)
    {
        // A carrier that jumped already stands at its target with no velocity, so there is no
        // motion to share and the body goes straight to its transform.
        if (carrier.CarrierJumped || carrier.Body is null)
        {
            PlaceBody(rb);
            return;
        }

        var body = rb.Body!;
        var t = rb.Transform;
        var rotation = t.Rotation;
        var centre = t.Position + rotation.Rotate(rb.CenterOfMassRaw);
        // Finds where the body sits relative to the carrier's target pose, then puts it at the
        // same place on the carrier's start pose. If the carrier goes from x = 0 to 1 and the
        // body's transform now says 3, the local offset is 2, so the body starts at 2 and reaches
        // 3 with the carrier.
        var toCarrier = Quaternion.Inverse(carrier.KinematicTargetRotation);
        var localPosition = toCarrier.Rotate(centre - carrier.KinematicTargetPosition);
        var localRotation = toCarrier * rotation;
        var start = carrier.CarrierStartPosition + carrier.CarrierStartRotation.Rotate(localPosition);

        Vector3 oldPosition = body.Position;
        // The carrier's earlier velocity at the point where the body was, including the part due
        // to its turning. Subtracting it leaves the body's own motion: 6 m/s on a carrier doing 5
        // leaves 1.
        var oldCarrierMotion = carrier.CarrierStartVelocity + Vector3.Cross(carrier.CarrierStartAngularVelocity, oldPosition - carrier.CarrierStartPosition);
        Vector3 newCarrierVelocity = carrier.Body.Velocity;
        Vector3 newCarrierSpin = carrier.Body.AngularVelocity;
        var ownVelocity = (Vector3)body.Velocity - oldCarrierMotion;
        var ownSpin = (Vector3)body.AngularVelocity - carrier.CarrierStartAngularVelocity;

        body.Position = start;
        body.Orientation = Quaternion.Normalize(carrier.CarrierStartRotation * localRotation);
        // If the carrier now moves at 4 m/s, the own speed of 1 gives 5. The turning part uses the
        // new start point, where the body now stands.
        body.Velocity = ownVelocity + newCarrierVelocity + Vector3.Cross(newCarrierSpin, start - carrier.CarrierStartPosition);
        body.AngularVelocity = ownSpin + newCarrierSpin;
    }

    /// <summary>
    /// Gives a kinematic body the velocity and spin that bring it to its target by the end of the
    /// step, rather than setting its pose, so that contacts feel it moving.
    /// </summary>
    private static void MoveKinematic(Rigidbody rb, float dt)
    {
        var t = rb.Transform;
        var body = rb.Body!;
        // Saved before the velocities below are overwritten; Ride needs the old motion to separate
        // a carried body's own from it.
        rb.CarrierStartPosition = body.Position;
        rb.CarrierStartRotation = body.Orientation;
        rb.CarrierStartVelocity = body.Velocity;
        rb.CarrierStartAngularVelocity = body.AngularVelocity;
        rb.CarrierJumped = false;
        // A requested move overrides the transform. The flags stay set, because FinishBodies uses
        // them to write the pose to the transform and clears them there.
        var rotation = rb.HasMoveRotation ? rb.MoveRotationTarget : t.Rotation;
        var position = rb.HasMovePosition ? rb.MovePositionTarget : t.Position;
        var target = position + rotation.Rotate(rb.CenterOfMassRaw);
        rb.KinematicTargetPosition = target;
        rb.KinematicTargetRotation = rotation;
        var delta = target - (Vector3)body.Position;
        // Only distance counts, and exactly 5 is still swept. Zero velocity keeps the jump from
        // acting as a huge push on whatever it touches.
        if (delta.Length() > KinematicTeleportDistance)
        {
            rb.CarrierJumped = true;
            body.Position = target;
            body.Orientation = rotation;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            return;
        }

        body.Velocity = delta / dt;
        var turn = rotation * Quaternion.Inverse(body.Orientation);
        // A quaternion and its negative are the same rotation; a positive W picks the shorter way
        // round. A turn of 350 degrees becomes 10 degrees the other way.
        if (turn.W < 0f)
        {
            turn = -turn;
        }

        var sinHalf = MathF.Sqrt(turn.X * turn.X + turn.Y * turn.Y + turn.Z * turn.Z);
        // With next to no turn the axis is undefined, and the division by sinHalf below would blow
        // up.
        if (sinHalf < 1e-7f)
        {
            body.AngularVelocity = JVector.Zero;
            return;
        }

        // For a quarter turn sinHalf and W are both about 0.707, so the angle is 1.571 radians;
        // over 0.02 s that is about 78.5 rad/s around the normalised axis.
        var angle = 2f * MathF.Atan2(sinHalf, turn.W);
        body.AngularVelocity = new Vector3(turn.X, turn.Y, turn.Z) / sinHalf * (angle / dt);
    }

    private void LimitSpin(Rigidbody rb)
    {
        var body = rb.Body!;
        if (!body.IsActive)
        {
            return;
        }

        Vector3 w = body.AngularVelocity;
        // Frozen axes are removed before the length is measured, so spin that is dropped anyway
        // does not use up the limit.
        var limited = WithoutFrozenRotation(rb, w);
        var length = limited.Length();
        if (length > rb.MaxAngularVelocity)
        {
            limited *= rb.MaxAngularVelocity / length;
        }

        if (limited != w)
        {
            body.AngularVelocity = limited;
        }
    }

    /// <summary>
    /// At the first substep, after the step has found its new contacts and before they are solved, every contact gets
    /// the friction of its two colliders' materials (bounce is fixed when a contact is made: the larger wins).
    /// Every substep takes its share of the forces, and notes where the bodies with a depenetration limit stand.
    /// </summary>
    private void BeforeSubstep(Jitter2.TimeStep step)
    {
        if (!materialsApplied)
        {
            materialsApplied = true;
            ApplyContactMaterials();
        }

        SpreadStepChanges(1f / step.SubstepCount);
        foreach (var rb in bodies)
        {
            // Null tells AfterSubstep to leave the body alone, which covers sleeping bodies and
            // those without a finite limit.
            rb.SubstepStart = float.IsFinite(rb.MaxDepenetrationVelocity) && rb.Body is { IsActive: true } body ? body.Position : null;
        }
    }

    /// <summary>
    /// Holds back the push out of a collider on bodies with a depenetration limit: of how far the body moved in the
    /// substep, what its velocity does not account for is the contacts' correction, and that is cut to the limit.
    /// </summary>
    private void AfterSubstep(Jitter2.TimeStep step)
    {
        var dt = step.SubstepDt;
        foreach (var rb in bodies)
        {
            if (rb.SubstepStart is not { } start || rb.IsKinematic || rb.Body is not { IsActive: true } body)
            {
                continue;
            }

            var limit = rb.MaxDepenetrationVelocity;
            var moved = (Vector3)body.Position - start;
            var carried = (Vector3)body.Velocity * dt;
            // Example with a substep of 0.01 s: the body moved 0.05 at a velocity of 2, which
            // explains 0.02, so 0.03 is correction. A limit of 1 allows 0.01, and the body ends
            // 0.03 from its start. The velocity itself is not changed.
            var correction = moved - carried;
            var most = limit * dt;
            if (correction.LengthSquared() > most * most)
            {
                body.Position = start + carried + Vector3.Normalize(correction) * most;
            }
        }
    }

    private void ApplyContactMaterials()
    {
        var contacts = jitter.RawData.Contacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            // Taken by reference so that the friction is written into the simulation's own contact
            // data; a copy would be lost.
            ref var cd = ref contacts[i];
            // Replaces the body-wide friction, which RebuildBody sets to the largest of all its
            // solid colliders. A contact with a shape that has no entry keeps the value it has.
            if (shapeOwners.TryGetValue(cd.Key.Key1, out var a) && shapeOwners.TryGetValue(cd.Key.Key2, out var b))
            {
                cd.Friction = PhysicsMaterial.Combine(a.Friction, a.FrictionCombine, b.Friction, b.FrictionCombine);
            }
        }
    }

    /// <summary>Writes the simulated poses back to the transforms, parents before children.</summary>
    private void FinishBodies()
    {
        if (writeOrderStale || writeOrder.Count != bodies.Count)
        {
            writeOrder.Clear();
            writeOrder.AddRange(bodies);
            writeOrderStale = false;
        }

        foreach (var rb in writeOrder)
        {
            // Counted afresh in each step, because giving an object a new parent does not mark the
            // order stale.
            var depth = 0;
            for (var p = rb.Transform.Parent; p is not null; p = p.Parent)
            {
                depth++;
            }

            rb.Depth = depth;
        }

        // Insertion sort: stable, and the order rarely changes between steps.
        for (var i = 1; i < writeOrder.Count; i++)
        {
            var item = writeOrder[i];
            var j = i - 1;
            // Only a strictly greater depth moves, which keeps equal ones in order. Depths 0, 2, 1
            // become 0, 1, 2.
            while (j >= 0 && writeOrder[j].Depth > item.Depth)
            {
                writeOrder[j + 1] = writeOrder[j];
                j--;
            }

            writeOrder[j + 1] = item;
        }

        // Writing a parent's pose moves its children too, so a child written before its parent
        // would be shifted away from its simulated place.
        foreach (var rb in writeOrder)
        {
            var body = rb.Body;
            if (body is null)
            {
                continue;
            }

            var t = rb.Transform;
            if (rb.IsKinematic)
            {
                // Compares squared distance, so the body is snapped to the target when it is more
                // than 0.0001 away.
                if (Vector3.DistanceSquared(body.Position, rb.KinematicTargetPosition) > 1e-8f)
                {
                    body.Position = rb.KinematicTargetPosition;
                    body.Orientation = rb.KinematicTargetRotation;
                }

                // Only a move requested through the body has to reach the transform; otherwise the
                // target came from the transform itself.
                if (rb.HasMovePosition || rb.HasMoveRotation)
                {
                    rb.HasMovePosition = false;
                    rb.HasMoveRotation = false;
                    t.SetPositionAndRotation(rb.KinematicTargetPosition - rb.KinematicTargetRotation.Rotate(rb.CenterOfMassRaw), rb.KinematicTargetRotation);
                    MarkSeen(rb);
                }

                continue;
            }

            if (!body.IsActive)
            {
                continue;
            }

            Vector3 position = body.Position;
            Quaternion rotation = body.Orientation;
            // Values that are not finite are not written to the transform, so it still holds the
            // pose from before the step for PlaceBody to return to.
            if (!position.IsFinite() || !rotation.IsFinite())
            {
                world.Log.Once($"physics:nan:{rb.Name}", LogLevel.Error, $"The rigid body of '{rb.Name}' left the valid range; it was put back and stopped");
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                PlaceBody(rb);
                continue;
            }

            // The simulation may have added spin since the limit was applied before the step.
            LimitSpin(rb);
            rotation = Quaternion.Normalize(rotation);
            // Reverses PlaceBody by taking the rotated centre of mass offset off again.
            t.SetPositionAndRotation(position - rotation.Rotate(rb.CenterOfMassRaw), rotation);
            MarkSeen(rb);
        }
    }

    /// <summary>
    /// The colliders' versions are recorded as well, or the next sync would examine each of them as
    /// if game code had moved it.
    /// </summary>
    private static void MarkSeen(Rigidbody rb)
    {
        rb.SeenVersion = rb.Transform.Version;
        foreach (var c in rb.Colliders)
        {
            c.SeenVersion = c.Transform.Version;
        }
    }

    /// <summary>
    /// Allows for the rounding that multiplying matrices brings. The fourth column is left out
    /// because it is the same in every transform without perspective.
    /// </summary>
    private static bool SamePose(Matrix4x4 a, Matrix4x4 b)
    {
        const float tolerance = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) < tolerance && MathF.Abs(a.M12 - b.M12) < tolerance && MathF.Abs(a.M13 - b.M13) < tolerance
            && MathF.Abs(a.M21 - b.M21) < tolerance && MathF.Abs(a.M22 - b.M22) < tolerance && MathF.Abs(a.M23 - b.M23) < tolerance
            && MathF.Abs(a.M31 - b.M31) < tolerance && MathF.Abs(a.M32 - b.M32) < tolerance && MathF.Abs(a.M33 - b.M33) < tolerance
            && MathF.Abs(a.M41 - b.M41) < tolerance && MathF.Abs(a.M42 - b.M42) < tolerance && MathF.Abs(a.M43 - b.M43) < tolerance;
    }
}
