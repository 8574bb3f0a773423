/*
 * Starts complete driving scenes with different car models and inspects the damage parts the
 * loaded car carries. The tests cover which collider the car rides on, whose model a remote
 * player's car follows, how window panes take their glass through the damage stages, and which
 * faces the cabin glass may contain. Each test gets its scene running first and then looks up
 * VehicleDamage, from which the panels, colliders and glass are reached. In the remote case the
 * owner is set after loading, and a frame runs before anything is checked.
 */
using System.Numerics;
using DrivingExam.Game.Car.Damage;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Damage;

/// <summary>The damage as the city's car carries it: which shape the car collides with, which panels dent and how finely.</summary>
public class DamageInTheCarTests
{
    /// <summary>
    /// A move delta of 0 in a row means that the car must have no DamageSystemScript at all;
    /// otherwise it is the exact value that script must hold, negative for G70 and positive for
    /// Camaro.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.G70, true, -13f)]
    [InlineData(CarNumber.Camaro, true, 13f)]
    [InlineData(CarNumber.Tesla, true, 0f)]
    [InlineData(CarNumber.R8, true, 0f)]
    [InlineData(CarNumber.VenenoRs, true, 0f)]
    [InlineData(CarNumber.Accent, false, 0f)]
    [InlineData(CarNumber.Bus, false, 0f)]
    public void A_model_that_dents_rides_on_its_shell_and_only_17_and_18_also_deform_directly(int car, bool dents, float moveDelta)
    {
        using var scene = DrivingScene.Start(car, SceneMode.FreeDriving, 60);
        var damage = scene.World.FindObjectOfType<VehicleDamage>()!;
        var box = scene.Car.GetComponent<BoxCollider>()!;
        var shells = scene.Car.GetComponentsInChildren<MeshCollider>().Where(c => c.Enabled).ToArray();
        // Box and shell exclude each other: a denting car has its box off and one enabled mesh
        // collider, and any other car keeps the box and has none.
        Assert.Equal(!dents, box.Enabled);
        Assert.Equal(dents ? 1 : 0, shells.Length);
        Assert.Equal(shells, damage.colliders);

        var direct = scene.Car.GetComponentsInChildren<DamageSystemScript>().SingleOrDefault();
        Assert.Equal(moveDelta != 0f, direct is not null);
        if (direct is not null)
        {
            Assert.True(direct.Enabled);
            Assert.Equal(moveDelta, direct.maxMoveDelta);
            Assert.Same(damage, direct.damage);
        }

        if (dents)
        {
            // The shell spans the box the other models ride on: same floor, width and length, up over the cabin.
            var bounds = shells[0].SharedMesh!.Bounds;
            // The box is read here even though it is switched off, because its size still serves
            // as the reference. Its floor is the centre height minus half the height, compared to
            // three decimals.
            Assert.Equal(box.Center.Y - box.Size.Y / 2f, bounds.Min.Y, 3);
            Assert.Equal(box.Size.X, bounds.Size.X, 3);
            Assert.Equal(box.Size.Z, bounds.Size.Z, 3);
            Assert.True(bounds.Max.Y > box.Center.Y + box.Size.Y / 2f);
        }
    }

    [Fact]
    public void A_remote_copy_dents_its_owners_model_finely_and_deforms_as_it()
    {
        var client = new ScriptedNetworkClient("me") { IsConnected = true };
        var me = client.JoinLocalPlayer();
        // The local player and the stored setting both say Tesla while the owner says G70, so a
        // G70 result below can only come from following the owner.
        client.SetProperty(me, PlayerProps.CarNum, CarNumber.Tesla);
        var owner = client.AddPlayer(2, "kim");
        client.SetProperty(owner, PlayerProps.CarNum, CarNumber.G70);
        using var scene = DrivingScene.Load(p => p.SetInt(PrefKeys.CarNum, CarNumber.Tesla), client);
        client.SetOwner(scene.Car.myView!, owner);
        scene.World.RunFrames(1);

        var damage = scene.World.FindObjectOfType<VehicleDamage>()!;
        Assert.Equal(CarNumber.G70, damage.SaveData);
        Assert.NotEmpty(damage.meshes);
        Assert.All(damage.meshes, m => Assert.StartsWith("G70", m.Transform.Parent!.Name));
        // Denting moves vertices, so the edge length limits how fine a dent can be. The extra 1e-4
        // absorbs rounding from the subdivision.
        Assert.All(damage.meshes, m => Assert.True(LongestEdge(m.SharedMesh!) <= 0.15f + 1e-4f, $"{m.Name}: {LongestEdge(m.SharedMesh!)}"));
        var direct = scene.Car.GetComponentInChildren<DamageSystemScript>()!;
        Assert.Equal((CarNumber.G70, -13f), (direct.SaveData, direct.maxMoveDelta));
        Assert.False(scene.Car.GetComponent<BoxCollider>()!.Enabled);
    }

    [Theory]
    [InlineData(CarNumber.Tesla, new[] { 0, 0, 0, 2, 1 })]
    [InlineData(CarNumber.G70, new[] { 4, -1, -1, -1, -1 })]
    [InlineData(CarNumber.Camaro, new[] { 0, 0, 1, -1, -1 })]
    [InlineData(CarNumber.Mustang, new[] { 0, 3, 3, 2, 2 })]
    public void The_door_rear_and_quarter_windows_carry_their_glass_in_the_tables_slot_through_every_stage(int car, int[] slots)
    {
        using var scene = DrivingScene.Start(car, SceneMode.FreeDriving, 60, p => p.SetInt(PrefKeys.DamageActive, 1));
        var damage = scene.World.FindObjectOfType<VehicleDamage>()!;
        var glass = damage.Glass!;
        var body = scene.Car.ModelBody!.Transform;
        Renderer?[] panes = [glass.rendDoor, glass.rendDoor2, glass.rendDoor3, glass.rendDoor4, glass.rendDoor5];
        for (var i = 0; i < panes.Length; i++)
        {
            // A slot of -1 means the model has no such pane, so the renderer itself must be
            // missing. G70, for example, has rendDoor alone.
            Assert.Equal(slots[i] < 0, panes[i] is null);
        }

        // The door windows ride on their doors.
        Assert.True(panes[0]!.Transform.IsChildOf(body.Find("DoorL")!));
        if (panes[1] is { } right)
        {
            Assert.True(right.Transform.IsChildOf(body.Find("DoorR")!));
        }

        // Checks the cabin glass and every present pane for one look. The glass must sit in the
        // last slot, so slot 2 needs exactly three materials, and the slots before it must hold
        // something else, which catches glass written over the paint or trim.
        void AllShow(Material? look, string stage)
        {
            Assert.Same(look, glass.GetComponent<Renderer>()!.SharedMaterial);
            for (var i = 0; i < panes.Length; i++)
            {
                if (panes[i] is { } pane)
                {
                    var materials = pane.SharedMaterials;
                    Assert.True(materials.Length == slots[i] + 1, $"{stage}: rendDoor{i + 1} has {materials.Length} slots");
                    Assert.Same(look, materials[slots[i]]);
                    Assert.All(materials[..slots[i]], m => Assert.NotSame(look, m));
                }
            }
        }

        AllShow(glass.brokenMaterialBefore, "whole");
        Assert.True(damage.Crack());
        AllShow(glass.brokenMaterialPre, "cracked");
        Assert.True(damage.BeginShatter());
        // The shattered look arrives with a delay after BeginShatter, so the check has to wait;
        // 0.4 seconds is enough for it.
        scene.World.RunSeconds(0.4f);
        AllShow(glass.brokenMaterial, "shattered");
        damage.Repair();
        scene.World.RunFrames(2);
        AllShow(glass.brokenMaterialBefore, "repaired");
    }

    [Fact]
    public void The_cabin_glass_leaves_the_door_windows_to_the_doors()
    {
        using var scene = DrivingScene.Start(CarNumber.Tesla, SceneMode.FreeDriving, 60);
        var cabin = scene.World.FindObjectOfType<VehicleDamage>()!.Glass!.GetComponent<MeshFilter>()!.SharedMesh!;
        var v = cabin.Vertices;
        var t = cabin.Triangles;
        Assert.NotEmpty(t);
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            // The cross product of two edges gives the face's normal. An X part above 0.6 means it
            // points within about 53 degrees of straight sideways, as a door window would. A
            // triangle without area gives NaN, which fails the comparison too.
            var n = Vector3.Normalize(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]));
            Assert.True(MathF.Abs(n.X) <= 0.6f, $"a side face {n} is left in the cabin glass");
        }
    }

    /// <summary>
    /// Walks the triangle list three indices at a time and keeps the greatest of the three side
    /// lengths. A mesh without triangles gives 0.
    /// </summary>
    private static float LongestEdge(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var longest = 0f;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            longest = MathF.Max(longest, MathF.Max((v[t[i]] - v[t[i + 1]]).Length(), MathF.Max((v[t[i + 1]] - v[t[i + 2]]).Length(), (v[t[i + 2]] - v[t[i]]).Length())));
        }

        return longest;
    }
}
