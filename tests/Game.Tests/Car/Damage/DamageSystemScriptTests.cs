/*
 * Tests DamageSystemScript, the second way of denting, on the scripted fixture car. Rig builds the
 * fixture, switches the stored car number and adds the script, which shares the panels, the glass
 * stage and the repair with the fixture's VehicleDamage. Hits are then passed straight to the
 * script, and the results are read from the fixture.
 */
using System.Numerics;
using DrivingExam.Game.Car.Damage;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Damage;

public class DamageSystemScriptTests
{
    /// <summary>
    /// The fixture stores the Tesla's number while it is built, so the wanted car must be written
    /// afterwards and before the script is added. The mesh collider starts disabled, which lets a
    /// test see the script enable it. The caller has to dispose the returned fixture.
    /// </summary>
    private static (DamageFixture Fx, DamageSystemScript Direct) Rig(int car, int damageActive = 1)
    {
        var fx = new DamageFixture(damageActive);
        fx.World.Prefs.SetInt(PrefKeys.CarNum, car);
        fx.Car.AddComponent<MeshCollider>().Enabled = false;
        var direct = fx.Car.AddComponent<DamageSystemScript>();
        direct.damage = fx.Damage;
        fx.World.RunFrames(1);
        return (fx, direct);
    }

    private static readonly Vector3 Front = new(0f, 0f, 2f);

    [Theory]
    [InlineData(CarNumber.Camaro, 13f)]
    [InlineData(CarNumber.G70, -13f)]
    public void Cars_17_and_18_deform_on_the_mesh_collider(int car, float moveDelta)
    {
        var (fx, direct) = Rig(car);
        using var _ = fx;
        Assert.True(direct.Enabled);
        Assert.Equal(moveDelta, direct.maxMoveDelta);
        Assert.False(fx.Box.Enabled);
        Assert.True(fx.Car.GetComponent<MeshCollider>()!.Enabled);
        // This is a squared distance: 0.6 × 0.6 = 0.36, the same reach of 0.6 that the hit test
        // below checks.
        Assert.Equal(0.36f, direct.sqrDemRange, 4);
    }

    [Fact]
    public void Other_cars_keep_the_box_and_switch_it_off()
    {
        var (fx, direct) = Rig(CarNumber.Tesla);
        using var _ = fx;
        Assert.False(direct.Enabled);
        Assert.True(fx.Box.Enabled);
    }

    [Theory]
    [InlineData(CarNumber.Camaro, 1f)]
    [InlineData(CarNumber.G70, -1f)]
    public void A_hit_pushes_the_panels_near_it_along_or_against_the_blend_and_the_repair_undoes_it(int car, float sign)
    {
        var (fx, direct) = Rig(car);
        using var _ = fx;
        var point = new Vector3(1.5f, 0f, 0f);
        direct.OnMeshForce(point, 1f);
        var moved = fx.Moved().ToList();
        Assert.NotEmpty(moved);
        Assert.All(moved, v => Assert.True((v - point).Length() < 0.6f));

        // Away from the origin and in towards the car's centre: at the origin's side, x shrinks for car 18.
        var near = Array.FindIndex(fx.Original, v => (v - new Vector3(1.4f, 0f, 0f)).Length() < 0.08f);
        var shift = fx.Filter.SharedMesh!.Vertices[near].X - fx.Original[near].X;
        // The sign turns both cases into one check: Camaro must give a negative shift, and G70
        // with its sign of -1 a positive one.
        Assert.True(sign * shift < 0f, $"shift {shift}");

        // The script's dents are undone through VehicleDamage, as both work on the same panel.
        fx.Damage.Repair();
        fx.World.RunSeconds(2f);
        Assert.True(fx.MaxDent() < 0.002f);
    }

    [Fact]
    public void It_acts_only_with_damage_on_and_through_the_glass_stages_in_order()
    {
        var (off, offDirect) = Rig(CarNumber.Camaro, damageActive: 0);
        using (off)
        {
            offDirect.Hit(off.Hit(Front, new(0f, 0f, -1f), new(0f, 0f, -40f)));
            Assert.Equal((0f, 0), (off.MaxDent(), off.Damage.shatterhk));
        }

        var (fx, direct) = Rig(CarNumber.Camaro);
        using var _ = fx;
        // Strength 12 and 40 fast: the first hit only cracks, the second shatters, a third changes nothing.
        var hit = fx.Hit(Front, new(0f, 0f, -1f), new(0f, 0f, -40f));
        direct.Hit(hit);
        Assert.Equal((1, 1), (direct.shatterhk, fx.Damage.shatterhk));
        direct.Hit(hit);
        Assert.Equal(2, fx.Damage.shatterhk);
        // Waits just past the 0.3 second delay between the start of shattering and the change of
        // material.
        fx.World.RunSeconds(0.35f);
        Assert.Same(fx.Shattered, fx.Glass.GetComponent<Renderer>()!.SharedMaterial);
        direct.Hit(hit);
        Assert.Equal(2, fx.Damage.shatterhk);

        fx.Damage.Repair();
        fx.World.RunSeconds(3f);
        Assert.Equal(0, fx.Damage.shatterhk);
        // The same hit cracks again instead of being ignored, which shows that the repair has
        // started the stages over for this script too.
        direct.Hit(hit);
        Assert.Equal(1, fx.Damage.shatterhk);
    }
}
