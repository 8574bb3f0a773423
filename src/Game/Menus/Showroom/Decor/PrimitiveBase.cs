using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>
/// A flat shape built in code on its object's mesh: the fixed indices and texture coordinates once, the vertices
/// again whenever a parameter changes.
/// </summary>
public abstract class PrimitiveBase : Behaviour
{
    /// <summary>Added to every vertex.</summary>
    public Vector3 offset;
    public MeshFilter? meshFilter;
    public Transform? cacheTransform;
    public Vector3[] vertices = [];
    public int[] triangles = [];
    public Vector2[] uvs = [];

    protected override void Awake()
    {
        Init();
        InitMesh();
    }

    public void Init()
    {
        cacheTransform = Transform;
        meshFilter = GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>();
        meshFilter.SharedMesh = new Mesh(Name);
    }

    /// <summary>Builds the fixed index and texture-coordinate arrays, then the shape.</summary>
    public virtual void InitMesh()
    {
    }

    /// <summary>Builds the vertices for the present parameters and hands them to the mesh.</summary>
    public virtual void UpdateShape()
    {
    }

    public void UpdateMesh()
    {
        if (meshFilter is null)
        {
            return;
        }

        var mesh = meshFilter.SharedMesh ??= new Mesh(Name);
        mesh.Vertices = vertices;
        mesh.Triangles = triangles;
        mesh.Uv = uvs;
    }

    /// <summary>A shape edited before it was created gets its holder first.</summary>
    protected void EnsureInit()
    {
        if (cacheTransform is null || meshFilter is null)
        {
            Init();
        }
    }
}
