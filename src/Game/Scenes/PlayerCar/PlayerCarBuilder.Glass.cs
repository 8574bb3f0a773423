using System.Numerics;
using DrivingExam.Game.Car.Damage;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class PlayerCarBuilder
{
    /// <summary>The glass renderers beside a model's cabin glass, in the order of `rendDoor` to `rendDoor5`.</summary>
    private enum GlassPane
    {
        DoorLeft,
        DoorRight,
        RearWindow,
        QuarterLeft,
        QuarterRight,
    }

    private static readonly Action<ShatterPart, Renderer>[] GlassPaneLinks =
    [
        (p, r) => p.rendDoor = r,
        (p, r) => p.rendDoor2 = r,
        (p, r) => p.rendDoor3 = r,
        (p, r) => p.rendDoor4 = r,
        (p, r) => p.rendDoor5 = r,
    ];

    /// <summary>
    /// The model's door windows, rear window and quarter windows as renderers of their own, each with its glass in the
    /// material slot the glass table names and the pane's seals in the slots before it. Door windows ride on their
    /// doors; where a door already has a sliding window, that window is the renderer, its glass moved into the slot.
    /// </summary>
    private static void BuildGlassPanes(World world, GameObject body, CarBodyPlan plan, int[] slots, ShatterPart part, GlassLooks looks)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] < 0)
            {
                continue;
            }

            var pane = (GlassPane)i;
            var (parentPath, windowPath) = pane switch
            {
                GlassPane.DoorLeft => ("DoorL", "DoorL/WindowL"),
                GlassPane.DoorRight => ("DoorR", "DoorR/WindowR"),
                _ => (null, null),
            };
            var parent = (parentPath is null ? null : body.Transform.Find(parentPath)) ?? body.Transform;
            var sliding = windowPath is null ? null : body.Transform.Find(windowPath)?.GetComponentInChildren<MeshFilter>(true);
            MeshFilter filter;
            Mesh glass;
            if (sliding?.SharedMesh is { } own)
            {
                (filter, glass) = (sliding, own);
            }
            else
            {
                var holder = world.CreateObject(pane + "Glass", parent);
                holder.Transform.SetPositionAndRotation(body.Transform.Position, body.Transform.Rotation);
                filter = holder.AddComponent<MeshFilter>();
                holder.AddComponent<MeshRenderer>();
                glass = PaneMesh(plan, pane);
            }

            filter.SharedMesh = WithGlassInSlot(glass, slots[i], pane + "Glass");
            var renderer = filter.GameObject.GetComponent<MeshRenderer>()!;
            renderer.SharedMaterials = [.. Enumerable.Range(0, slots[i]).Select(s => s % 2 == 0 ? looks.Seal : looks.SealChrome), looks.Whole];
            GlassPaneLinks[i](part, renderer);
        }
    }

    /// <summary>A pane lying a hair outside the cabin's glass, seen from both sides.</summary>
    private static Mesh PaneMesh(CarBodyPlan p, GlassPane pane)
    {
        const float lift = 0.014f;
        var sh = p.Shape;
        var cabRear = p.At(sh.CabinRear);
        var cabFront = p.At(sh.CabinFront);
        var roofRear = p.At(sh.RoofRear);
        var roofFront = p.At(sh.RoofFront);
        var bottomWidth = CarBodyShapes.CabinBottomHalfWidth(p) + lift;
        var topWidth = p.HalfWidth * sh.RoofWidth + lift;
        var (belt, roof) = (p.Belt + 0.01f, p.Roof - 0.03f);
        var (doorRear, doorFront) = DoorSpan(p);
        var b = new MeshBuilder();
        void Side(float side, float z0, float z1, float top0, float top1)
        {
            Vector3[] corners = [new(side * bottomWidth, belt, z0), new(side * bottomWidth, belt, z1), new(side * topWidth, roof, top1), new(side * topWidth, roof, top0)];
            var outward = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[3] - corners[0]) * -side);
            b.AddQuad(corners[0], corners[1], corners[2], corners[3], outward);
            b.AddQuad(corners[0], corners[1], corners[2], corners[3], -outward);
        }

        // A side pane's top edge follows the roof's line between the pillars.
        float Top(float z) => Math.Clamp(z, roofRear + 0.04f, roofFront - 0.04f);
        switch (pane)
        {
            case GlassPane.DoorLeft or GlassPane.DoorRight:
            {
                var side = pane == GlassPane.DoorLeft ? -1f : 1f;
                var z0 = MathF.Max(doorRear, cabRear) + 0.05f;
                var z1 = MathF.Min(doorFront, cabFront) - 0.05f;
                Side(side, z0, z1, Top(z0), Top(z1));
                break;
            }

            case GlassPane.QuarterLeft or GlassPane.QuarterRight:
            {
                var side = pane == GlassPane.QuarterLeft ? -1f : 1f;
                var z0 = cabRear + 0.08f;
                var z1 = MathF.Max(z0 + 0.15f, MathF.Max(doorRear, cabRear) - 0.02f);
                Side(side, z0, z1, Top(z0), Top(z1));
                break;
            }

            default:
            {
                var bottom = bottomWidth - 0.08f;
                var top = topWidth - 0.08f;
                Vector3[] corners = [new(-bottom, belt, cabRear - lift), new(bottom, belt, cabRear - lift), new(top, roof, roofRear - lift), new(-top, roof, roofRear - lift)];
                var outward = Vector3.Normalize(Vector3.Cross(corners[3] - corners[0], corners[1] - corners[0]));
                b.AddQuad(corners[0], corners[1], corners[2], corners[3], outward);
                b.AddQuad(corners[0], corners[1], corners[2], corners[3], -outward);
                break;
            }
        }

        return b.Build(pane + "Pane");
    }

    /// <summary>
    /// The pane's faces in the given slot; the slots before it share the rubber seals along its lower and upper edges,
    /// each edge in two halves.
    /// </summary>
    private static Mesh WithGlassInSlot(Mesh glass, int slot, string name)
    {
        var mesh = new SlottedMesh();
        mesh[slot].AddMesh(glass, Matrix4x4.Identity);
        var vertices = glass.Vertices;
        var piece = 0;
        for (var seal = 0; seal < 2 && slot > 0; seal++)
        {
            var y = seal == 0 ? vertices.Min(v => v.Y) : vertices.Max(v => v.Y);
            var edge = vertices.Where(v => MathF.Abs(v.Y - y) < 0.01f).ToArray();
            var (from, to) = (edge.Aggregate(Vector3.Min), edge.Aggregate(Vector3.Max));
            var middle = (from + to) / 2f;
            foreach (var (a, b) in (ReadOnlySpan<(Vector3, Vector3)>)[(from, middle), (middle, to)])
            {
                ShapeKit.Box(mesh[piece++ % slot], (a + b) / 2f, Vector3.Max(b - a, new Vector3(0.02f)) with { Y = 0.025f });
            }
        }

        return mesh.Build(name);
    }
}
