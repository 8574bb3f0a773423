/*
 * Drives a Tesla into walls in a running scene and follows the damage from the first dent to the
 * finished repair. The local helpers measure the panels and the shell against vertices recorded
 * before the first crash, so those must be read before HitWallAt is called. The order of the
 * crashes matters as well: the first cracks the glass, the second shatters it, and R then has both
 * stages and all dents to undo.
 */
using System.Numerics;
using DrivingExam.Game.Car.Damage;
using DrivingExam.Game.Shared;
using DrivingExam.Game.Tests.Driving;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Damage;

public class DamageScenarioTests
{
    [Fact]
    public void Car_22_dents_cracks_and_fires_the_airbags_at_70_shatters_at_100_and_R_repairs_it()
    {
        using var driver = Driver.Start(CarNumber.Tesla, 60, prefs: p => p.SetInt(PrefKeys.DamageActive, 1));
        var world = driver.World;
        var damage = world.FindObjectOfType<VehicleDamage>()!;
        var body = driver.Car.rb!;
        Assert.Equal(1, damage.DamageActive);
        Assert.Equal(14f, body.MaxAngularVelocity);
        var panels = damage.meshes;
        Assert.NotEmpty(panels);
        var original = panels.Select(p => p.SharedMesh!.Vertices).ToArray();

        // The car rides on its body's convex shell, not on the box.
        var shell = Assert.Single(damage.colliders);
        Assert.True(shell.Enabled && shell.Convex && shell.GameObject.ActiveInHierarchy);
        Assert.False(driver.Car.GetComponent<BoxCollider>()!.Enabled);
        var shellOriginal = shell.SharedMesh!.Vertices;
        var front = shellOriginal.Max(v => v.Z);
        // Exact comparison works here because front is itself one of these Z values. The indices
        // are kept so that the same vertices can be found again in the dented mesh.
        var nose = Enumerable.Range(0, shellOriginal.Length).Where(i => shellOriginal[i].Z == front).ToArray();
        // Positive when the nose has moved back towards the car, since forward is the greater Z.
        float NoseIn() => nose.Average(i => front - shell.SharedMesh!.Vertices[i].Z);
        var glass = damage.Shatt9!;
        var sparks = damage.sparks!;

        // Carries the greatest distance any panel vertex has moved in X; the other two parts stay
        // 0.
        Vector3 Dent() => new(panels.Select((p, i) => p.SharedMesh!.Vertices.Zip(original[i], (a, b) => (a - b).Length()).Max()).Max(), 0f, 0f);

        // Puts a wall 12 ahead, sends the car at it and reports whether sparks were seen in any
        // frame. The given speed is divided by 3 for the physics, so 70 becomes about 23.3 and 100
        // about 33.3.
        bool HitWallAt(float gameSpeed)
        {
            var start = body.Position;
            var wall = world.CreateObject("Wall");
            wall.Transform.Position = start + body.Transform.Forward * 12f;
            wall.Transform.Rotation = body.Transform.Rotation;
            wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 4f, 1f);
            body.Velocity = body.Transform.Forward * (gameSpeed / 3f);
            var sparked = false;
            for (var i = 0; i < 72; i++)
            {
                world.RunFrames(1);
                // Particles can be gone again by the end of the run, so they are looked for after
                // every frame.
                sparked |= sparks.ParticleCount > 0;
            }

            world.Destroy(wall);
            world.RunFrames(1);
            // The car returns to its start and loses its motion, so the next crash has the same
            // run-up and does not inherit speed or spin.
            driver.Car.Transform.SetPositionAndRotation(start, driver.Car.Transform.Rotation);
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            world.RunSeconds(0.5f);
            return sparked;
        }

        Assert.True(HitWallAt(70f), "sparks flew");
        Assert.True(Dent().X > 0.05f, "the front is dented");
        Assert.True(NoseIn() > 0.05f, $"the shell's nose is pushed in by {NoseIn()}");
        Assert.True(damage.colliderDamage > 0f);
        Assert.Equal(1, damage.shatterhk);
        Assert.True(glass.Airbag!.ActiveSelf);
        Assert.Same(driver.Cockpit.UIAirbag!.Transform, glass.UIAirbag!.Transform.Parent);
        Assert.True(glass.UIAirbag.ActiveSelf, "the inside view's airbag picture is out");
        Assert.Same(glass.brokenMaterialPre, glass.GetComponent<Renderer>()!.SharedMaterial);

        // The dented nose meets the wall at a corner first, where the strength's angle to the centre is about 0.87,
        // so the shatter's strength of 8 takes about 100.
        HitWallAt(100f);
        Assert.Equal(2, damage.shatterhk);
        Assert.Same(glass.brokenMaterial, glass.GetComponent<Renderer>()!.SharedMaterial);

        driver.Tap(Key.R);
        Assert.True(damage.isRepairing);
        world.RunUntil(() => !damage.isRepairing, 20f);
        // Makes a repair that is still running after the 20 seconds a failure.
        Assert.False(damage.isRepairing);
        Assert.True(Dent().X < 0.002f);
        Assert.Equal(shellOriginal, shell.SharedMesh!.Vertices);
        Assert.Equal(0, damage.shatterhk);
        Assert.False(glass.Airbag.ActiveSelf);
        Assert.False(glass.UIAirbag.ActiveSelf);
    }
}
