/*
 * Keeps vertex and optional index data on the GPU and reuses its storage between uploads. Upload
 * replaces the whole contents, recreating the buffers through Release and Create only when they no
 * longer fit, and sets Count and Indexed, which Draw relies on. Draw does nothing until an Upload
 * has created the vertex array. All of this calls Rlgl, so it needs a current graphics context,
 * Dispose included.
 */
using Raylib_cs;

namespace DrivingExam.Platform.Raylib;

/// <summary>
/// A vertex array with one interleaved buffer of <see cref="GpuVertex"/> and, when given, 16-bit indices (so at most
/// <see cref="MaxIndexedVertices"/> vertices), drawn as a triangle list. The attribute slots are the ones the back end's
/// shaders (and Raylib's default shader) bind their inputs to.
/// </summary>
internal sealed unsafe class GpuBuffer : IDisposable
{
    public const int MaxIndexedVertices = ushort.MaxValue + 1;

    private const uint PositionSlot = 0;
    private const uint TexCoordSlot = 1;
    private const uint NormalSlot = 2;
    private const uint ColorSlot = 3;

    private uint vao;
    private uint vbo;
    private uint ebo;
    private int vertexCapacity;
    private int indexCapacity;

    /// <summary>Indices drawn, or vertices when the buffer has no indices.</summary>
    public int Count { get; private set; }

    public bool Indexed { get; private set; }

    public void Upload(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<ushort> indices = default)
    {
        var indexed = !indices.IsEmpty;
        if (indexed && vertices.Length > MaxIndexedVertices)
        {
            throw new ArgumentException($"{vertices.Length} vertices are too many for 16-bit indices", nameof(vertices));
        }

        // Capacities only grow, so a smaller upload reuses the buffers and leaves old data past
        // Count. Switching between indexed and plain also recreates them, since only an indexed
        // buffer owns an ebo.
        if (vao == 0 || vertices.Length > vertexCapacity || indexed != Indexed || indices.Length > indexCapacity)
        {
            Release();
            Create(Grow(vertices.Length), indexed ? Grow(indices.Length) : 0);
        }

        Rlgl.EnableVertexArray(vao);
        if (vertices.Length > 0)
        {
            fixed (GpuVertex* data = vertices)
            {
                Rlgl.UpdateVertexBuffer(vbo, data, vertices.Length * GpuVertex.Stride, 0);
            }
        }

        if (indexed)
        {
            // The vertex array must still be bound here, because the element buffer binding is
            // part of its state.
            fixed (ushort* data = indices)
            {
                Rlgl.UpdateVertexBufferElements(ebo, data, indices.Length * sizeof(ushort), 0);
            }
        }

        Rlgl.DisableVertexArray();
        Indexed = indexed;
        Count = indexed ? indices.Length : vertices.Length;
    }

    /// <summary>Draws indices (or vertices) [first, first + count) with the shader and uniforms already set.</summary>
    public void Draw(int first, int count)
    {
        if (vao == 0 || count <= 0)
        {
            return;
        }

        Rlgl.EnableVertexArray(vao);
        if (Indexed)
        {
            // A null pointer makes the draw read from the bound element buffer, starting at index
            // first.
            Rlgl.DrawVertexArrayElements(first, count, null);
        }
        else
        {
            Rlgl.DrawVertexArray(first, count);
        }

        Rlgl.DisableVertexArray();
    }

    public void Draw() => Draw(0, Count);

    public void Dispose() => Release();

    /// <summary>
    /// Leaves a quarter spare so slowly growing data does not reallocate each time: 1000 gives
    /// 1250, while 0 or 10 gives 64.
    /// </summary>
    private static int Grow(int needed) => Math.Max(64, needed + needed / 4);

    private void Create(int vertices, int indices)
    {
        vertexCapacity = vertices;
        indexCapacity = indices;
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, vertexCapacity * GpuVertex.Stride, true);
        Rlgl.SetVertexAttribute(PositionSlot, 3, Rlgl.FLOAT, false, GpuVertex.Stride, 0);
        Rlgl.EnableVertexAttribute(PositionSlot);
        Rlgl.SetVertexAttribute(NormalSlot, 3, Rlgl.FLOAT, false, GpuVertex.Stride, GpuVertex.NormalOffset);
        Rlgl.EnableVertexAttribute(NormalSlot);
        Rlgl.SetVertexAttribute(TexCoordSlot, 2, Rlgl.FLOAT, false, GpuVertex.Stride, GpuVertex.UvOffset);
        Rlgl.EnableVertexAttribute(TexCoordSlot);
        // Normalised, so the shader sees colour bytes 0 to 255 as 0.0 to 1.0.
        Rlgl.SetVertexAttribute(ColorSlot, 4, Rlgl.UNSIGNED_BYTE, true, GpuVertex.Stride, GpuVertex.ColorOffset);
        Rlgl.EnableVertexAttribute(ColorSlot);
        if (indexCapacity > 0)
        {
            // Created before the vertex array is unbound, so that the array records it; plain
            // buffers skip this and ebo stays 0.
            ebo = Rlgl.LoadVertexBufferElement(null, indexCapacity * sizeof(ushort), true);
        }

        Rlgl.DisableVertexArray();
    }

    private void Release()
    {
        if (vao != 0)
        {
            Rlgl.UnloadVertexBuffer(vbo);
            if (ebo != 0)
            {
                Rlgl.UnloadVertexBuffer(ebo);
            }

            Rlgl.UnloadVertexArray(vao);
        }

        // Zeroed handles make a repeated Release skip the unloading and let a later Upload start
        // afresh.
        vao = 0;
        vbo = 0;
        ebo = 0;
        vertexCapacity = 0;
        indexCapacity = 0;
        Count = 0;
        Indexed = false;
    }
}
