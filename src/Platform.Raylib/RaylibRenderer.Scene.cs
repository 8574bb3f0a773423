/*
 * Draws a world's meshes for one camera, after sorting them by how they are best sent to the
 * graphics card. CollectScene runs first and fills the lists that DrawCamera reads, so a camera
 * drawn without it would show the members of the last collection. Small opaque sub-meshes go into
 * batches, whose chunks hold world-space vertices and are rewritten only when a stamp differs;
 * large or painted ones are drawn singly with their own transform, and see-through ones are listed
 * apart. DrawCamera then sets matrices, lights and surface state on the shared shader and draws
 * batches, singles, skidmarks, transparent things and texts in that order.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DrivingExam.Platform.Raylib;

public sealed partial class RaylibRenderer
{
    // Meshes up to this size are merged into shared buffers per look; larger ones are drawn on their own.
    private const int BatchVertexLimit = 1024;

    // A look's merged meshes are kept in chunks of about this many vertices, each uploaded again only when one of
    // its own meshes moved or changed, so a moving car does not make the still scenery beside it upload again.
    private const int ChunkVertexLimit = 16384;

    /// <summary>
    /// Used for all sub-meshes of a renderer that has no material slots.
    /// </summary>
    private static readonly Material DefaultMaterial = new(ShaderKind.Lit, "Default");

    /// <summary>
    /// Kept from one collection to the next so that the uploaded buffers survive; only the member
    /// lists inside are emptied and refilled.
    /// </summary>
    private readonly Dictionary<BatchKey, Batch> batches = new();
    private readonly List<MeshDraw> opaqueSingles = new();
    private readonly List<MeshDraw> transparentMeshes = new();
    private readonly List<Light> chosenLights = new();
    private readonly List<(float Distance, int Kind, int Index)> transparentOrder = new();

    /// <summary>
    /// Sorts the renderers into the draw lists, then brings the batch buffers up to date. Members
    /// are cleared but the chunks stay, because their stamps are what the new members are compared
    /// with.
    /// </summary>
    private void CollectScene(World world)
    {
        foreach (var batch in batches.Values)
        {
            batch.Members.Clear();
        }

        opaqueSingles.Clear();
        transparentMeshes.Clear();
        CollectEffects();
        foreach (var renderer in world.Rendering.Renderers)
        {
            switch (renderer)
            {
                case MeshRenderer mr:
                    CollectMesh(mr);
                    break;
                default:
                    CollectEffect(renderer);
                    break;
            }
        }

        // Idle is counted up only for empty batches, and its old value is compared, so a batch
        // goes at its 122nd empty collection in a row. A look that vanishes briefly therefore
        // keeps its buffers. ToList finishes the query before the loop removes entries from the
        // dictionary.
        foreach (var (key, batch) in batches.Where(b => b.Value.Members.Count == 0 && b.Value.Idle++ > 120).ToList())
        {
            batch.Dispose();
            batches.Remove(key);
        }

        foreach (var batch in batches.Values)
        {
            if (batch.Members.Count > 0)
            {
                // Refreshing waits until all renderers are collected, since the split into chunks
                // depends on the complete member list.
                batch.Idle = 0;
                batch.Refresh();
            }
        }
    }

    private void CollectMesh(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { VertexCount: > 0 } mesh)
        {
            return;
        }

        var slots = renderer.Slots;
        // With slots, the smaller count wins: three slots on two sub-meshes draw two, and one slot
        // on three sub-meshes draws just the first. Without slots each sub-mesh gets the default
        // material.
        var count = slots.Count == 0 ? mesh.SubMeshCount : Math.Min(slots.Count, mesh.SubMeshCount);
        for (var s = 0; s < count; s++)
        {
            var material = slots.Count == 0 ? DefaultMaterial : slots[s];
            var item = new MeshDraw(renderer, mesh, s, material);
            // Tested before size, so that a small transparent mesh does not end up in an opaque
            // batch. The size test below counts the vertices of the whole mesh, not of the
            // sub-mesh. Paint stays out of batches because its target colour, wave offset and
            // start position are shader values set per material in DrawSingle.
            if (material.Shader == ShaderKind.Transparent)
            {
                transparentMeshes.Add(item);
            }
            else if (mesh.VertexCount <= BatchVertexLimit && material.Shader != ShaderKind.Paint)
            {
                // The layer is part of the key because DrawCamera tests the culling mask once per
                // batch, not per member.
                var key = new BatchKey(renderer.GameObject.Layer, material.Shader, material.MainTexture);
                if (!batches.TryGetValue(key, out var batch))
                {
                    batch = new Batch();
                    batches[key] = batch;
                }

                batch.Members.Add(item);
            }
            else
            {
                opaqueSingles.Add(item);
            }
        }
    }

    /// <summary>
    /// Draws one view into the camera's texture or the screen. The state set here is shared with
    /// the rest of the renderer, so depth writing and the culled side are set back before the 3D
    /// mode is closed.
    /// </summary>
    private void DrawCamera(World world, Camera camera)
    {
        var target = camera.TargetTexture;
        if (target is not null)
        {
            Rl.BeginTextureMode(textures.GetTarget(target));
        }

        var rect = camera.PixelRect;
        int x = (int)MathF.Round(rect.X), y = (int)MathF.Round(rect.Y);
        // At least one pixel each way, so the aspect ratio below does not divide by zero.
        int w = Math.Max(1, (int)MathF.Round(rect.Width)), h = Math.Max(1, (int)MathF.Round(rect.Height));
        // This camera only opens Raylib's 3D mode; the matrices it produces are replaced below by
        // those of the real camera.
        Rl.BeginMode3D(new Camera3D(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.Viewport(x, y, w, h);
        var (fullWidth, fullHeight) = target is null ? (Rl.GetRenderWidth(), Rl.GetRenderHeight()) : (target.Width, target.Height);
        Clear(world, camera, x, y, w, h, x == 0 && y == 0 && w >= fullWidth && h >= fullHeight);

        var view = Handedness.View(camera);
        var projection = Handedness.Projection(camera, (float)w / h);
        // System.Numerics multiplies row vectors from the left, so the view comes first and the
        // projection second.
        var viewProjection = view * projection;
        Rlgl.SetMatrixProjection(Handedness.ToRaylib(projection));
        Rlgl.SetMatrixModelView(Handedness.ToRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // In rlgl 0 culls front faces and 1 culls back faces; the usual 1 is set again at the end.
        Rlgl.SetCullFace(0);

        var eye = camera.Transform.Position;
        ChooseLights(world, camera);
        shader.Begin();
        shader.SetScene(eye, world.Rendering.Settings, chosenLights);
        // A global texture that is missing or not a cube map gives null, which makes BindCubeMap
        // unbind the unit and tell the shader there is no reflection.
        var environment = world.Rendering.GetGlobalTexture(Material.CubeMapProperty) as Cubemap;
        BindCubeMap(environment);
        var frustum = new Frustum(camera, (float)w / h);
        var mask = camera.CullingMask;

        foreach (var (key, batch) in batches)
        {
            // Empty batches stay in the dictionary until their idle count runs out, so they have
            // to be passed over here.
            if (batch.Members.Count == 0 || !InMask(mask, key.Layer))
            {
                continue;
            }

            // Colour, texture scale and offset, and world position are already written into the
            // batch's vertices. White, one, zero and the identity matrix keep the shader from
            // applying them a second time.
            SetSurface(key.Kind, Color.White, key.Texture, Vector2.One, Vector2.Zero);
            shader.SetTransform(Matrix4x4.Identity, viewProjection);
            batch.Draw(frustum);
        }

        foreach (var item in opaqueSingles)
        {
            if (InMask(mask, item.Renderer.GameObject.Layer) && frustum.Sees(item.Renderer.Bounds))
            {
                DrawSingle(item, viewProjection);
            }
        }

        // On the ground, under smoke and other see-through things.
        DrawSkidmarks(viewProjection, mask);
        DrawTransparent(camera, viewProjection, frustum, mask);
        if (environment is not null)
        {
            BindCubeMap(null);
        }

        shader.End();
        DrawTexts(camera, mask);
        // Draws what is still waiting in Raylib's batch while this view's depth and culling state
        // is in force, before the next lines change it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        Rl.EndMode3D();
        if (target is not null)
        {
            Rl.EndTextureMode();
        }
    }

    /// <summary>
    /// Each layer is one bit: layer 3 tests the value 8. The shift uses the low five bits of the
    /// layer, so layers must lie between 0 and 31.
    /// </summary>
    private static bool InMask(int mask, int layer) => (mask & (1 << layer)) != 0;

    // A camera that draws into part of its target clears only that part.
    private static void Clear(World world, Camera camera, int x, int y, int w, int h, bool whole)
    {
        if (camera.ClearFlags == CameraClearFlags.Nothing)
        {
            return;
        }

        if (!whole)
        {
            // Clearing ignores the viewport but obeys the scissor rectangle, so without this the
            // views beside this one would be wiped too.
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
        }

        if (camera.ClearFlags == CameraClearFlags.Depth)
        {
            // ClearScreenBuffers clears colour and depth together; with colour writing masked off,
            // only the depth changes. The mask must be opened again or nothing drawn later would
            // show.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            var c = camera.ClearFlags == CameraClearFlags.Skybox ? world.Rendering.Settings.SkyColor : camera.BackgroundColor;
            Rlgl.ClearColor(Texture2D.ToByte(c.R), Texture2D.ToByte(c.G), Texture2D.ToByte(c.B), 255);
            Rlgl.ClearScreenBuffers();
        }

        if (!whole)
        {
            Rlgl.DisableScissorTest();
        }
    }

    /// <summary>
    /// The lights the lit shader takes for this view, as many as the quality level allows: directional lights first,
    /// then the point and spot lights whose reach comes nearest the camera, brighter ones first on a tie.
    /// </summary>
    private void ChooseLights(World world, Camera camera)
    {
        chosenLights.Clear();
        var eye = camera.Transform.Position;
        foreach (var light in world.Rendering.Lights)
        {
            // Lights without intensity are left out before the limit is applied, so they do not
            // take the place of one that shines.
            if (light.Intensity > 0f)
            {
                chosenLights.Add(light);
            }
        }

        chosenLights.Sort((a, b) =>
        {
            var order = Gap(a).CompareTo(Gap(b));
            return order != 0 ? order : b.Intensity.CompareTo(a.Intensity);
        });
        // The smaller of what the shader can hold and what the quality level asks for; the list is
        // already sorted, so the cut drops the least important lights.
        var limit = Math.Min(SceneShader.MaxLights, world.Rendering.Quality.PixelLightCount);
        if (chosenLights.Count > limit)
        {
            chosenLights.RemoveRange(limit, chosenLights.Count - limit);
        }

        // Distance from the eye to the edge of the light's reach. A light with range 10 at
        // distance 25 gives 15, and at distance 6 gives 0, so lights that reach the eye tie and
        // intensity decides. Directional lights get -1 and sort before them.
        float Gap(Light l) => l.Type == LightType.Directional ? -1f : Math.Max(0f, Vector3.Distance(eye, l.Transform.Position) - l.Range);
    }

    private void SetSurface(ShaderKind kind, Color color, Texture? texture, Vector2 scale, Vector2 offset)
    {
        // Lit, transparent and painted surfaces take the full fog, emissive ones half of it
        // without lighting, and other kinds neither.
        var (isLit, fogShare) = kind switch
        {
            ShaderKind.Lit or ShaderKind.Transparent or ShaderKind.Paint => (true, 1f),
            ShaderKind.Emissive => (false, 0.5f),
            _ => (false, 0f),
        };
        shader.SetSurface(color, textures.Id(texture), scale, offset, isLit, kind != ShaderKind.Transparent, fogShare);
    }

    /// <summary>Binds the environment the paint reflects to its own unit, or unbinds it.</summary>
    private void BindCubeMap(Cubemap? environment)
    {
        Rlgl.ActiveTextureSlot(SceneShader.CubeMapUnit);
        if (environment is null)
        {
            Rlgl.DisableTextureCubemap();
        }
        else
        {
            Rlgl.EnableTextureCubemap(textures.CubemapId(environment));
        }

        // Back to unit 0, so that later texture binds do not land on the cube map's unit.
        Rlgl.ActiveTextureSlot(0);
        shader.SetCubeMap(environment is not null);
    }

    /// <summary>
    /// Draws one sub-mesh from its mesh's own buffer. Unlike in a batch, the vertices are in the
    /// mesh's space, so transform, colour and texture scale are handed to the shader for each draw.
    /// </summary>
    private void DrawSingle(MeshDraw item, Matrix4x4 viewProjection)
    {
        var (buffer, ranges) = meshes.Get(item.Mesh);
        var material = item.Material;
        SetSurface(material.Shader, material.EffectiveColor, material.MainTexture, material.MainTextureScale, material.MainTextureOffset);
        if (material.Shader == ShaderKind.Paint)
        {
            var start = material.GetVector(Material.StartPosProperty);
            shader.SetPaint(material.GetColor(Material.TargetColorProperty), material.GetFloat(Material.WaveOffsetProperty), new Vector3(start.X, start.Y, start.Z));
        }

        shader.SetTransform(item.Renderer.Transform.LocalToWorld, viewProjection);
        var (first, count) = ranges[item.SubMesh];
        buffer.Draw(first, count);
    }

    /// <summary>
    /// Frees the buffers and forgets the batches, so a later collection starts with new ones.
    /// </summary>
    private void DisposeBatches()
    {
        foreach (var batch in batches.Values)
        {
            batch.Dispose();
        }

        batches.Clear();
    }

    /// <summary>One sub-mesh of a renderer with the material of its slot.</summary>
    private readonly record struct MeshDraw(MeshRenderer Renderer, Mesh Mesh, int SubMesh, Material Material);

    /// <summary>What small opaque meshes must share to be drawn together; their colours and texture offsets go into the vertices.</summary>
    private readonly record struct BatchKey(int Layer, ShaderKind Kind, Texture? Texture);

    /// <summary>The small meshes of one look, in creation order, written out in world space in chunks.</summary>
    private sealed class Batch
    {
        public readonly List<MeshDraw> Members = new();
        /// <summary>
        /// May hold more chunks than are in use; the surplus keeps its buffers for when the batch
        /// grows again.
        /// </summary>
        private readonly List<Chunk> chunks = new();
        private int chunksUsed;

        public int Idle { get; set; }

        /// <summary>
        /// Cuts the members into runs that stay within ChunkVertexLimit. Twenty members of 1000
        /// vertices give a chunk of sixteen, since a seventeenth would make 17000, and one of four.
        /// The test i &gt; start keeps a run from being empty, and the limit keeps vertex numbers
        /// within the range of the ushort indices.
        /// </summary>
        public void Refresh()
        {
            chunksUsed = 0;
            var start = 0;
            var vertices = 0;
            for (var i = 0; i < Members.Count; i++)
            {
                var count = Members[i].Mesh.VertexCount;
                if (i > start && vertices + count > ChunkVertexLimit)
                {
                    RefreshChunk(start, i);
                    start = i;
                    vertices = 0;
                }

                vertices += count;
            }

            if (start < Members.Count)
            {
                RefreshChunk(start, Members.Count);
            }
        }

        /// <summary>Draws the chunks the camera can see.</summary>
        public void Draw(Frustum frustum)
        {
            // Stops at chunksUsed, because chunks beyond it still hold vertices from an earlier,
            // larger member list.
            for (var i = 0; i < chunksUsed; i++)
            {
                if (frustum.Sees(chunks[i].Bounds))
                {
                    chunks[i].Buffer.Draw();
                }
            }
        }

        /// <summary>
        /// Frees the unused chunks as well. The batch must not be drawn afterwards; both callers
        /// drop it from the dictionary.
        /// </summary>
        public void Dispose()
        {
            foreach (var chunk in chunks)
            {
                chunk.Buffer.Dispose();
            }

            chunks.Clear();
        }

        /// <summary>
        /// Takes the members from "from" up to but not including "to". Chunks are matched by
        /// position, so adding or removing an early member can shift the runs behind it and cause
        /// those chunks to be rewritten.
        /// </summary>
        private void RefreshChunk(int from, int to)
        {
            if (chunksUsed == chunks.Count)
            {
                chunks.Add(new Chunk());
            }

            chunks[chunksUsed++].Refresh(Members, from, to);
        }
    }

    /// <summary>Part of a batch in one buffer, with what each of its meshes looked like when it was last written.</summary>
    private sealed class Chunk
    {
        public readonly GpuBuffer Buffer = new();
        /// <summary>
        /// One entry per mesh in the buffer, in the order written.
        /// </summary>
        private readonly List<Stamp> stamps = new();
        private readonly List<GpuVertex> vertices = new();
        private readonly List<ushort> indices = new();

        public Bounds Bounds { get; private set; }

        public void Refresh(List<MeshDraw> members, int from, int to)
        {
            if (Same(members, from, to))
            {
                return;
            }

            stamps.Clear();
            vertices.Clear();
            indices.Clear();
            // The first mesh replaces this value below instead of growing it, otherwise the box
            // would also stretch to the origin.
            var bounds = default(Bounds);
            for (var i = from; i < to; i++)
            {
                var m = members[i];
                var matrix = m.Renderer.Transform.LocalToWorld;
                var stamp = Stamp.Of(m);
                stamps.Add(stamp);
                // Taken before the vertices are appended, so the mesh's indices can be moved past
                // those already in the chunk.
                var baseVertex = vertices.Count;
                MeshCache.AppendVertices(vertices, m.Mesh, matrix, stamp.Color, stamp.UvScale, stamp.UvOffset);
                // A negative determinant means the transform mirrors the mesh, as a scale of (-1,
                // 1, 1) does, which turns the winding of its triangles round.
                MeshCache.AppendIndices(indices, m.Mesh, m.SubMesh, baseVertex, matrix.GetDeterminant() < 0f);
                var b = MeshRenderer.TransformBounds(m.Mesh.Bounds, matrix);
                bounds = i == from ? b : bounds.Encapsulate(b);
            }

            Bounds = bounds;
            // The spans look straight into the lists' storage, so the lists must not change during
            // the upload.
            Buffer.Upload(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));
        }

        private bool Same(List<MeshDraw> members, int from, int to)
        {
            // Also protects the indexing below. A new chunk has no stamps and a run has at least
            // one member, so its first refresh writes the buffer.
            if (stamps.Count != to - from)
            {
                return false;
            }

            for (var i = from; i < to; i++)
            {
                if (stamps[i - from] != Stamp.Of(members[i]))
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>
    /// Everything that shapes a mesh's vertices and indices in a chunk. The version numbers reveal
    /// a transform or mesh changed in place, where the references stay equal. Layer, shader and
    /// texture are missing because a change there moves the mesh to another batch.
    /// </summary>
    private readonly record struct Stamp(MeshRenderer Renderer, int TransformVersion, Mesh Mesh, int MeshVersion, int SubMesh, Color Color, Vector2 UvScale, Vector2 UvOffset)
    {
        public static Stamp Of(MeshDraw m) => new(
            m.Renderer, m.Renderer.Transform.Version, m.Mesh, m.Mesh.Version, m.SubMesh,
            m.Material.EffectiveColor, m.Material.MainTextureScale, m.Material.MainTextureOffset);
    }

    /// <summary>The camera's view volume, for skipping what it cannot see (a box's bounding sphere against the six sides).</summary>
    private readonly struct Frustum
    {
        private readonly Matrix4x4 worldToCamera;
        /// <summary>
        /// In perspective tanX and tanY are half the view's size at distance 1; in an orthographic
        /// view they are half its size at all distances, and the sec values are not read.
        /// </summary>
        private readonly float near, far, tanX, tanY, secX, secY;
        private readonly bool orthographic;

        public Frustum(Camera camera, float aspect)
        {
            worldToCamera = camera.WorldToCameraMatrix;
            near = camera.NearClipPlane;
            far = camera.FarClipPlane;
            orthographic = camera.Orthographic;
            tanY = orthographic ? camera.OrthographicSize : MathF.Tan(camera.FieldOfView * 0.5f * Mathx.Deg2Rad);
            tanX = tanY * aspect;
            secX = MathF.Sqrt(1f + tanX * tanX);
            secY = MathF.Sqrt(1f + tanY * tanY);
        }

        /// <summary>
        /// Works in camera space with Z growing ahead of the camera. The sphere encloses the box,
        /// so a box just outside the view may still pass.
        /// </summary>
        public bool Sees(Bounds bounds)
        {
            var p = Vector3.Transform(bounds.Center, worldToCamera);
            var r = bounds.Extents.Length();
            if (p.Z + r < near || p.Z - r > far)
            {
                return false;
            }

            if (orthographic)
            {
                return MathF.Abs(p.X) - r <= tanX && MathF.Abs(p.Y) - r <= tanY;
            }

            // The side planes slant, so the radius is stretched by the secant to measure along the
            // axis. With a 90 degree square view, a sphere at X 12, Z 10 and radius 2 gives 12 -
            // 2.83 = 9.17, which is within 10 and seen; radius 1 gives 10.59 and is not.
            return MathF.Abs(p.X) - r * secX <= p.Z * tanX && MathF.Abs(p.Y) - r * secY <= p.Z * tanY;
        }
    }
}
