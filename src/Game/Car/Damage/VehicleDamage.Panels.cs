using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Damage;

public sealed partial class VehicleDamage
{
    /// <summary>
    /// Moves every panel vertex by the world-space push its world position asks for, as a direct deformation does;
    /// the repair brings them back like any dent.
    /// </summary>
    public void PushPanels(Func<Vector3, Vector3> push)
    {
        for (var i = 0; i < meshes.Length; i++)
        {
            var t = meshes[i].Transform;
            var vertices = m_workMeshes[i];
            for (var v = 0; v < vertices.Length; v++)
            {
                var offset = push(t.TransformPoint(vertices[v]));
                if (offset != Vector3.Zero)
                {
                    vertices[v] += t.InverseTransformVector(offset);
                }
            }

            WriteBack(meshes[i].Mesh, vertices);
        }
    }

    /// <summary>The first glass stage: cracked glass and airbags, once per repair.</summary>
    public bool Crack()
    {
        if (shatterhk != 0)
        {
            return false;
        }

        SetNearClip(BrokenNearClip);
        shatterhk = 1;
        Glass?.ShatterPre();
        return true;
    }

    /// <summary>The second glass stage: only after a crack, the glass flies a moment later.</summary>
    public bool BeginShatter()
    {
        if (shatterhk != 1)
        {
            return false;
        }

        SetNearClip(BrokenNearClip);
        shatterhk = 2;
        Invoke(ShatterInvoke, ShatterDelay);
        return true;
    }
}
