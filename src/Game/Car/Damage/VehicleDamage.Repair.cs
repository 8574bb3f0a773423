/*
 * Brings the dented car back to the state SetUp recorded. Repair or the repair key only sets
 * m_repairing; Update then runs ProcessRepair each frame, which moves body meshes and nodes a step
 * closer. Once all of them are within RepairedDistance, FinishRepair restores the collision shapes
 * and the glass and clears the flag. Hits during a repair still dent the car and so lengthen it.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Damage;

public sealed partial class VehicleDamage
{
    /// <summary>Starts a repair, whatever the damage setting; the open world's lift calls it.</summary>
    public void Repair()
    {
        // The movement starts with the next Update. Calling again during a repair restarts nothing
        // but the sound.
        m_repairing = true;
        if (RepairSound is not null && !RepairSound.IsDestroyed)
        {
            RepairSound.Play();
        }
    }

    /// <summary>Puts every body mesh back at once; no step of the game calls it.</summary>
    public void RestoreMeshes()
    {
        for (var i = 0; i < meshes.Length; i++)
        {
            // Copies the values instead of sharing the array, as later dents write into the work
            // copy and would otherwise change the undamaged one.
            m_originalMeshes[i].CopyTo(m_workMeshes[i], 0);
            WriteBack(meshes[i].Mesh, m_workMeshes[i]);
        }
    }

    protected override void Update()
    {
        if (processContacts && DamageActive == 1)
        {
            // A zero velocity makes the stored drag velocity fade out once contacts stop feeding
            // it.
            UpdateDragState(Vector3.Zero, Vector3.Zero, m_localDragHardness);
        }

        // The key works only with damage switched on, unlike a call of Repair.
        if (enableRepairKey && DamageActive == 1 && World.Input.GetKeyDown(repairKey))
        {
            m_repairing = true;
        }

        if (m_repairing)
        {
            ProcessRepair();
        }
    }

    /// <summary>Moves everything back at the repair rate; the frame in which all of it is home ends the repair.</summary>
    private void ProcessRepair()
    {
        // At the default rate of 0.1 per second, a full dent of 0.5 takes about 5 seconds.
        var step = vertexRepairRate * Time.DeltaTime;
        var repaired = true;
        for (var i = 0; i < meshes.Length; i++)
        {
            // A mesh in which nothing moved is not written back, which saves recalculating its
            // normals.
            if (RepairMesh(m_workMeshes[i], m_originalMeshes[i], step))
            {
                WriteBack(meshes[i].Mesh, m_workMeshes[i]);
            }

            repaired &= Home(m_workMeshes[i], m_originalMeshes[i]);
        }

        for (var i = 0; i < nodes.Length; i++)
        {
            // The &= operator always evaluates its right side, so each node keeps moving even when
            // an earlier one is not home yet.
            repaired &= RepairNode(nodes[i], m_originalNodePositions[i], m_originalNodeRotations[i], step);
        }

        if (repaired)
        {
            FinishRepair();
        }
    }

    /// <summary>Steps every vertex toward its undamaged place; whether any moved.</summary>
    private static bool RepairMesh(Vector3[] vertices, Vector3[] original, float step)
    {
        var moved = false;
        for (var i = 0; i < vertices.Length; i++)
        {
            if (vertices[i] != original[i])
            {
                vertices[i] = Vec3.MoveTowards(vertices[i], original[i], step);
                moved = true;
            }
        }

        return moved;
    }

    private static bool Home(Vector3[] vertices, Vector3[] original)
    {
        for (var i = 0; i < vertices.Length; i++)
        {
            if ((vertices[i] - original[i]).LengthSquared() >= RepairedDistance * RepairedDistance)
            {
                return false;
            }
        }

        return true;
    }

    private bool RepairNode(Transform node, Vector3 position, Quaternion rotation, float step)
    {
        node.LocalPosition = Vec3.MoveTowards(node.LocalPosition, position, step);
        // Turns 50 degrees for each unit of distance, so 5 degrees a second at the default rate.
        node.LocalRotation = Quat.RotateTowards(node.LocalRotation, rotation, 50f * step);
        // RepairedDistance serves as the limit for both the distance and the angle.
        return (node.LocalPosition - position).Length() < RepairedDistance && Quat.Angle(node.LocalRotation, rotation) < RepairedDistance;
    }

    private void FinishRepair()
    {
        m_repairing = false;
        (m_meshDamage, m_colliderDamage, m_nodeDamage) = (0f, 0f, 0f);
        for (var i = 0; i < nodes.Length; i++)
        {
            // Removes the small remainder that the tolerance lets through.
            nodes[i].LocalPosition = m_originalNodePositions[i];
            nodes[i].LocalRotation = m_originalNodeRotations[i];
        }

        // The collision shapes snap back once, at the end, rather than frame by frame.
        var centre = m_rigidbody?.CenterOfMass;
        for (var i = 0; i < colliders.Length; i++)
        {
            if (colliders[i].SharedMesh is { } current)
            {
                // The new mesh gets a clone, so the recorded vertices are not handed out.
                colliders[i].SharedMesh = Rebuilt(current, (Vector3[])m_originalColliders[i].Clone());
            }
        }

        if (centre is { } com && m_rigidbody is not null)
        {
            m_rigidbody.CenterOfMass = com;
        }

        Glass?.ShatterBefore();
        SetNearClip(WholeNearClip);
        // Back at stage 0, the next hard hit can crack the glass again.
        shatterhk = 0;
    }
}
