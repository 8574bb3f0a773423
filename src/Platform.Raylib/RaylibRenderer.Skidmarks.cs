/*
 * Draws each collected skidmark renderer as one indexed mesh held in a GPU buffer of its own.
 * CollectSkidmarks gathers the renderers that have marks; DrawSkidmarks goes through that list
 * with a camera's matrix and layer mask, and uploads vertices only when the renderer's version
 * differs from the buffer's. ForgetSkidmarks frees the buffers of destroyed renderers, and Dispose
 * frees those that remain.
 */
using System.Numerics;
using Raylib_cs;

namespace DrivingExam.Platform.Raylib;

public sealed partial class RaylibRenderer
{
    private static readonly Material DefaultSkidmarkMaterial = new(ShaderKind.Transparent, "Skidmarks");

    private static readonly ushort[] SkidmarkIndices = SegmentIndices();

    private readonly List<SkidmarkRenderer> skidmarks = new();
    private readonly Dictionary<SkidmarkRenderer, SkidmarkBuffer> skidmarkBuffers = new();

    private void CollectSkidmarks(SkidmarkRenderer renderer)
    {
        if (renderer.Count > 0)
        {
            skidmarks.Add(renderer);
        }
    }

    /// <summary>Each renderer's marks in one draw, uploaded again only when they changed since the last upload.</summary>
    private void DrawSkidmarks(Matrix4x4 viewProjection, int mask)
    {
        foreach (var renderer in skidmarks)
        {
            if (!InMask(mask, renderer.GameObject.Layer))
            {
                continue;
            }

            if (!skidmarkBuffers.TryGetValue(renderer, out var buffer))
            {
                buffer = new SkidmarkBuffer();
                skidmarkBuffers[renderer] = buffer;
            }

            if (buffer.Version != renderer.Version)
            {
                var positions = renderer.Positions;
                var normals = renderer.Normals;
                var colors = renderer.Colors;
                // The full capacity is copied whatever Count is, so all three sources must hold at
                // least Vertices.Length entries.
                for (var i = 0; i < buffer.Vertices.Length; i++)
                {
                    buffer.Vertices[i] = new GpuVertex(positions[i], normals[i], Vector2.Zero, GpuVertex.Pack(colors[i]));
                }

                buffer.Gpu.Upload(buffer.Vertices, SkidmarkIndices);
                buffer.Version = renderer.Version;
            }

            var m = renderer.SharedMaterial ?? DefaultSkidmarkMaterial;
            shader.SetSurface(m.EffectiveColor, textures.Id(m.MainTexture), m.MainTextureScale, m.MainTextureOffset, m.Shader is ShaderKind.Lit or ShaderKind.Transparent, false, 1f);
            shader.SetTransform(Matrix4x4.Identity, viewProjection);
            Rlgl.DisableBackfaceCulling();
            // Marks are still tested against depth but do not write it, so overlapping marks blend
            // and do not hide one another. Both states are restored for later draws.
            Rlgl.DisableDepthMask();
            buffer.Gpu.Draw();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
        }
    }

    private void ForgetSkidmarks()
    {
        // Removing inside the loop relies on modern .NET, where Dictionary.Remove keeps a running
        // enumeration valid.
        foreach (var (renderer, buffer) in skidmarkBuffers)
        {
            if (renderer.IsDestroyed)
            {
                buffer.Gpu.Dispose();
                skidmarkBuffers.Remove(renderer);
            }
        }
    }

    private static ushort[] SegmentIndices()
    {
        var indices = new ushort[SkidmarkRenderer.Capacity * 6];
        for (var s = 0; s < SkidmarkRenderer.Capacity; s++)
        {
            var v = (ushort)(s * SkidmarkRenderer.VerticesPerSegment);
            var i = s * 6;
            // Two triangles share the edge from v + 1 to v + 2: with four vertices per segment,
            // segment 1 gives 4, 6, 5 and 5, 6, 7. Indices are ushort, so the vertex total must
            // not exceed 65536.
            indices[i] = v;
            indices[i + 1] = (ushort)(v + 2);
            indices[i + 2] = (ushort)(v + 1);
            indices[i + 3] = (ushort)(v + 1);
            indices[i + 4] = (ushort)(v + 2);
            indices[i + 5] = (ushort)(v + 3);
        }

        return indices;
    }

    private sealed class SkidmarkBuffer
    {
        public GpuBuffer Gpu { get; } = new();

        public GpuVertex[] Vertices { get; } = new GpuVertex[SkidmarkRenderer.Capacity * SkidmarkRenderer.VerticesPerSegment];

        /// <summary>
        /// Starts at -1 so that a renderer whose version is zero or more is uploaded on its first
        /// draw.
        /// </summary>
        public int Version { get; set; } = -1;
    }
}
