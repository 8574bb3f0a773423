using Raylib_cs;

namespace DrivingExam.Platform.Raylib;

/// <summary>
/// A vertex array with one interleaved buffer of <see cref="GpuVertex"/>, drawn as a triangle list.
/// The attribute slots are the ones the back end's shaders (and Raylib's default shader) bind their inputs to.
/// </summary>
internal sealed unsafe class GpuBuffer : IDisposable
{
    private const uint PositionSlot = 0;
    private const uint TexCoordSlot = 1;
    private const uint NormalSlot = 2;
    private const uint ColorSlot = 3;

    private uint vao;
    private uint vbo;
    private int capacity;

    public int Count { get; private set; }

    public void Upload(ReadOnlySpan<GpuVertex> vertices)
    {
        if (vao == 0 || vertices.Length > capacity)
        {
            Release();
            Create(Math.Max(64, vertices.Length + vertices.Length / 4));
        }

        if (vertices.Length > 0)
        {
            fixed (GpuVertex* data = vertices)
            {
                Rlgl.UpdateVertexBuffer(vbo, data, vertices.Length * GpuVertex.Stride, 0);
            }
        }

        Count = vertices.Length;
    }

    /// <summary>Draws vertices [first, first + count) of the buffer with the shader and uniforms already set.</summary>
    public void Draw(int first, int count)
    {
        if (vao == 0 || count <= 0)
        {
            return;
        }

        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArray(first, count);
        Rlgl.DisableVertexArray();
    }

    public void Draw() => Draw(0, Count);

    public void Dispose() => Release();

    private void Create(int vertexCapacity)
    {
        capacity = vertexCapacity;
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, capacity * GpuVertex.Stride, true);
        Rlgl.SetVertexAttribute(PositionSlot, 3, Rlgl.FLOAT, false, GpuVertex.Stride, 0);
        Rlgl.EnableVertexAttribute(PositionSlot);
        Rlgl.SetVertexAttribute(NormalSlot, 3, Rlgl.FLOAT, false, GpuVertex.Stride, GpuVertex.NormalOffset);
        Rlgl.EnableVertexAttribute(NormalSlot);
        Rlgl.SetVertexAttribute(TexCoordSlot, 2, Rlgl.FLOAT, false, GpuVertex.Stride, GpuVertex.UvOffset);
        Rlgl.EnableVertexAttribute(TexCoordSlot);
        Rlgl.SetVertexAttribute(ColorSlot, 4, Rlgl.UNSIGNED_BYTE, true, GpuVertex.Stride, GpuVertex.ColorOffset);
        Rlgl.EnableVertexAttribute(ColorSlot);
        Rlgl.DisableVertexArray();
    }

    private void Release()
    {
        if (vao != 0)
        {
            Rlgl.UnloadVertexBuffer(vbo);
            Rlgl.UnloadVertexArray(vao);
        }

        vao = 0;
        vbo = 0;
        capacity = 0;
        Count = 0;
    }
}
