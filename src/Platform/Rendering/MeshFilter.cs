namespace DrivingExam.Platform;

/// <summary>
/// Holds the mesh a <see cref="MeshRenderer"/> on the same object draws. <see cref="SharedMesh"/> may be shared by many objects;
/// <see cref="Mesh"/> gives this object its own copy on first access, so edits (dents, a rebuilt hose) stay here.
/// </summary>
public sealed class MeshFilter : Component
{
    private Mesh? sharedMesh;
    private Mesh? ownMesh;

    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set => sharedMesh = value;
    }

    public Mesh Mesh
    {
        get
        {
            if (sharedMesh is null)
            {
                sharedMesh = ownMesh = new Mesh(Name);
            }
            else if (sharedMesh != ownMesh)
            {
                sharedMesh = ownMesh = sharedMesh.Clone(sharedMesh.Name + " (Instance)");
            }

            return sharedMesh;
        }

        set => sharedMesh = value;
    }
}
