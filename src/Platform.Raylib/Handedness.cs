using System.Numerics;

namespace DrivingExam.Platform.Raylib;

/// <summary>
/// The one place where the engine's left-handed frame (x right, y up, z forward) meets Raylib's right-handed OpenGL frame.
/// Meshes stay in engine coordinates; the view matrix mirrors z on the way into OpenGL's eye space, where the camera looks
/// along -z. A mirror turns the winding over, so faces that are clockwise from the front (the engine's convention)
/// reach the screen clockwise, and the back end culls OpenGL's counter-clockwise "front" faces instead of its back faces.
/// All matrices here are System.Numerics row-vector matrices; <see cref="ToRaylib"/> turns one into Raylib's layout.
/// </summary>
internal static class Handedness
{
    /// <summary>Mirrors z: from the engine's eye space (looking +z) into OpenGL's (looking -z).</summary>
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World (engine frame) to OpenGL eye space.</summary>
    public static Matrix4x4 View(Camera camera) => camera.WorldToCameraMatrix * MirrorZ;

    /// <summary>OpenGL eye space to clip space, depth -1..1, for the camera's lens and aspect.</summary>
    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        float n = camera.NearClipPlane, f = Math.Max(camera.FarClipPlane, camera.NearClipPlane * 1.001f);
        var m = new Matrix4x4();
        if (camera.Orthographic)
        {
            var h = camera.OrthographicSize;
            m.M11 = 1f / (h * aspect);
            m.M22 = 1f / h;
            m.M33 = -2f / (f - n);
            m.M43 = -(f + n) / (f - n);
            m.M44 = 1f;
        }
        else
        {
            var focal = 1f / MathF.Tan(camera.FieldOfView * 0.5f * Mathx.Deg2Rad);
            m.M11 = focal / aspect;
            m.M22 = focal;
            m.M33 = (f + n) / (n - f);
            m.M34 = -1f;
            m.M43 = 2f * f * n / (n - f);
        }

        return m;
    }

    /// <summary>Raylib's matrices are column-vector ones: a System.Numerics matrix goes over transposed.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);
}
