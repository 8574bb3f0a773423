/*
 * Bends geometry for one batch of impacts. SetUp subscribes ProcessImpact to onImpact; it takes
 * the mean point and velocity to world space and passes them to DeformMesh, DeformColliders and
 * DeformNode. Body meshes are dented in their work copies and then written back, while collision
 * meshes are replaced by new ones. The undamaged arrays are only read here, because both the
 * displacement cap and the repair measure from them.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Damage;

public sealed partial class VehicleDamage
{
    /// <summary>One batch of impacts dents the body, the collision meshes and the loose parts around its mean point.</summary>
    private void ProcessImpact()
    {
        var t = Transform;
        // A mean speed of 10 with multiplier 1 gives a push of 10 * 0.02 = 0.2 at the centre of
        // the dent. At or below minVelocity the push is zero and the batch leaves no mark.
        var v = m_sumImpactVelocity.Length() > minVelocity ? t.TransformDirection(m_sumImpactVelocity) * multiplier * 0.02f : Vector3.Zero;
        if (v == Vector3.Zero)
        {
            return;
        }

        var p = t.TransformPoint(m_sumImpactPosition);
        for (var i = 0; i < meshes.Length; i++)
        {
            var work = m_workMeshes[i];
            m_meshDamage += DeformMesh(work, m_originalMeshes[i], meshes[i].Transform, p, v);
            WriteBack(meshes[i].Mesh, work);
        }

        m_colliderDamage = DeformColliders(p, v);
        // Loose parts take half the push that the meshes get.
        for (var i = 0; i < nodes.Length; i++)
        {
            m_nodeDamage += DeformNode(nodes[i], m_originalNodePositions[i], p, v * 0.5f);
        }
    }

    /// <summary>Pushes the vertices within the damage radius of p along v, each at most the maximum from its undamaged place; the mean push.</summary>
    private float DeformMesh(Vector3[] vertices, Vector3[] original, Transform transform, Vector3 p, Vector3 v)
    {
        // Point and push are taken into the mesh's space once, which spares transforming each
        // vertex.
        var q = transform.InverseTransformPoint(p);
        var f = transform.InverseTransformDirection(v);
        var r = damageRadius;
        var sum = 0f;
        var count = 0;
        for (var i = 0; i < vertices.Length; i++)
        {
            var x = vertices[i];
            var distSq = (q - x).LengthSquared();
            if (distSq >= r * r)
            {
                continue;
            }

            var dist = MathF.Sqrt(distSq);
            // The push fades linearly to the rim: with radius 1, a vertex 0.25 away gets 75% of
            // it. The random part does not fade, and roughens the dent by maxVertexFracture in any
            // direction.
            var s = f * ((r - dist) / r) + RandomUnit() * maxVertexFracture;
            x += s;
            // Measured from the undamaged place, not from the last dent, so repeated hits cannot
            // add up beyond maxDisplacement.
            var off = x - original[i];
            if (off.Length() > maxDisplacement)
            {
                x = original[i] + off.Normalized() * maxDisplacement;
            }

            vertices[i] = x;
            sum += s.Length();
            count++;
        }

        // With no vertex in reach the division would give NaN and spoil the running damage sum.
        return count == 0 ? 0f : sum / count;
    }

    /// <summary>Dents every collision mesh into a new mesh (the shape is rebuilt from it) and keeps the centre of mass.</summary>
    private float DeformColliders(Vector3 p, Vector3 v)
    {
        if (colliders.Length == 0)
        {
            return 0f;
        }

        var centre = m_rigidbody?.CenterOfMass;
        var sum = 0f;
        for (var i = 0; i < colliders.Length; i++)
        {
            var current = colliders[i].SharedMesh;
            if (current is null)
            {
                continue;
            }

            var vertices = current.Vertices;
            sum += DeformMesh(vertices, m_originalColliders[i], colliders[i].Transform, p, v);
            colliders[i].SharedMesh = Rebuilt(current, vertices);
        }

        if (centre is { } com && m_rigidbody is not null)
        {
            m_rigidbody.CenterOfMass = com;
        }

        return sum;
    }

    /// <summary>
    /// Vertex order and triangles carry over, so the undamaged array still matches the new mesh
    /// index by index.
    /// </summary>
    private static Mesh Rebuilt(Mesh current, Vector3[] vertices)
    {
        var mesh = new Mesh(current.Name);
        mesh.Set(vertices, current.Triangles);
        mesh.RecalculateNormals();
        return mesh;
    }

    private float DeformNode(Transform node, Vector3 originalLocal, Vector3 p, Vector3 v)
    {
        var dist = (p - node.Position).Length();
        // Is 1 at the impact and 0 at the damage radius. With the default radii, a node close
        // enough to be turned has at least 0.5.
        var k = (damageRadius - dist) / damageRadius;
        var total = 0f;
        if (dist * dist < damageRadius * damageRadius)
        {
            var s = v * k + RandomUnit() * maxVertexFracture;
            node.Position += s;
            var off = node.LocalPosition - originalLocal;
            if (off.Length() > maxDisplacement)
            {
                node.LocalPosition = originalLocal + off.Normalized() * maxDisplacement;
            }

            total = s.Length();
        }

        if (dist * dist < nodeDamageRadius * nodeDamageRadius)
        {
            var angles = AnglesToVector(node.LocalEulerAngles);
            var r = RandomUnit() * (k * nodeRotationRate);
            var turned = angles + r;
            // The limit is around the current angles, so each batch may turn a node by up to
            // maxNodeRotation per axis.
            node.LocalEulerAngles = Vector3.Clamp(turned, angles - new Vector3(maxNodeRotation), angles + new Vector3(maxNodeRotation));
            total += r.Length() / 45f;
        }

        return total;
    }

    /// <summary>Euler angles from [0, 360) into (-180, 180].</summary>
    private static Vector3 AnglesToVector(Vector3 angles) => new(Signed(angles.X), Signed(angles.Y), Signed(angles.Z));

    /// <summary>
    /// Turns 350 into -10 and leaves 180 as it is.
    /// </summary>
    private static float Signed(float angle) => angle > 180f ? angle - 360f : angle;

    private Vector3 RandomUnit() => World.Random.OnUnitSphere();

    private static void WriteBack(Mesh mesh, Vector3[] vertices)
    {
        mesh.SetVertices(vertices);
        mesh.RecalculateNormals();
    }
}
