using DrivingExam.Game.Car.Damage;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Damage;

/// <summary>The damage as the city's car carries it: which shape the car collides with, which panels dent and how finely.</summary>
public class DamageInTheCarTests
{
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
        Assert.All(damage.meshes, m => Assert.True(LongestEdge(m.SharedMesh!) <= 0.15f + 1e-4f, $"{m.Name}: {LongestEdge(m.SharedMesh!)}"));
        var direct = scene.Car.GetComponentInChildren<DamageSystemScript>()!;
        Assert.Equal((CarNumber.G70, -13f), (direct.SaveData, direct.maxMoveDelta));
        Assert.False(scene.Car.GetComponent<BoxCollider>()!.Enabled);
    }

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
