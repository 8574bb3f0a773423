using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>Splits a mesh's triangles into four, pass after pass, so a dent of a metre shows on a panel built of a few big faces.</summary>
public static class MeshSubdivision
{
    /// <summary>
    /// A copy whose longest edge is at most <paramref name="maxEdge"/>, or as close as <paramref name="maxTriangles"/>
    /// allows; each pass splits every triangle at its edges' midpoints, shared between neighbours so no crack opens.
    /// </summary>
    public static Mesh Subdivided(Mesh source, float maxEdge, int maxTriangles)
    {
        var vertices = source.Vertices.ToList();
        var uv = source.Uv;
        var uvs = uv.Length == vertices.Count ? uv.ToList() : null;
        var subMeshes = Enumerable.Range(0, source.SubMeshCount).Select(source.GetTriangles).ToArray();
        while (LongestEdge(vertices, subMeshes) > maxEdge && subMeshes.Sum(t => t.Length) / 3 * 4 <= maxTriangles)
        {
            var midpoints = new Dictionary<(int, int), int>();
            int Mid(int a, int b)
            {
                var key = a < b ? (a, b) : (b, a);
                if (!midpoints.TryGetValue(key, out var m))
                {
                    m = vertices.Count;
                    vertices.Add((vertices[a] + vertices[b]) / 2f);
                    uvs?.Add((uvs[a] + uvs[b]) / 2f);
                    midpoints[key] = m;
                }

                return m;
            }

            for (var s = 0; s < subMeshes.Length; s++)
            {
                var old = subMeshes[s];
                var split = new int[old.Length * 4];
                for (var i = 0; i + 2 < old.Length; i += 3)
                {
                    int a = old[i], b = old[i + 1], c = old[i + 2];
                    int ab = Mid(a, b), bc = Mid(b, c), ca = Mid(c, a);
                    int[] four = [a, ab, ca, ab, b, bc, ca, bc, c, ab, bc, ca];
                    four.CopyTo(split, i * 4);
                }

                subMeshes[s] = split;
            }
        }

        var mesh = new Mesh(source.Name);
        mesh.Set([.. vertices], subMeshes[0], newUv: uvs is null ? null : [.. uvs]);
        mesh.SubMeshCount = subMeshes.Length;
        for (var s = 1; s < subMeshes.Length; s++)
        {
            mesh.SetTriangles(subMeshes[s], s);
        }

        mesh.RecalculateNormals();
        return mesh;
    }

    private static float LongestEdge(List<Vector3> vertices, int[][] subMeshes)
    {
        var longest = 0f;
        foreach (var triangles in subMeshes)
        {
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                longest = MathF.Max(longest, MathF.Max((vertices[triangles[i]] - vertices[triangles[i + 1]]).Length(),
                    MathF.Max((vertices[triangles[i + 1]] - vertices[triangles[i + 2]]).Length(), (vertices[triangles[i + 2]] - vertices[triangles[i]]).Length())));
            }
        }

        return longest;
    }
}
