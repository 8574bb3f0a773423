/*
 * Tests VehicleDamage through scripted contacts on the fixture's flat panel, shell and glass. A
 * hit goes through the glass stages at once, while dents are gathered and applied in a later
 * frame, so tests that read dents run frames first. The tests cover the limits of denting, the
 * strengths and delay of the glass stages, the damage setting, and the repair with everything it
 * puts back. World time runs at 50 frames a second, so 12 frames are about a quarter of a second.
 */
using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Damage;

public class VehicleDamageTests
{
    private static readonly Vector3 Front = new(0f, 0f, 2f);
    private static readonly Vector3 TowardsCar = new(0f, 0f, -1f);

    [Fact]
    public void An_impact_under_1_after_averaging_dents_nothing()
    {
        using var fx = new DamageFixture();
        // The body closes on the wall at 0.9: an impact by its contact speed, too slow to dent.
        fx.Body.Velocity = new Vector3(0f, 0f, 0.9f);
        // Without forceImpact the contact has to qualify as an impact by its own speed, which is
        // what this test is about.
        fx.Damage.ProcessContacts(fx.Hit(new(0f, 0f, 1f), TowardsCar, new(0f, 0f, 0.9f)), forceImpact: false);
        fx.World.RunFrames(12);
        Assert.Equal(0f, fx.MaxDent());
    }

    [Fact]
    public void A_batch_dents_only_within_1_of_its_mean_point_and_no_vertex_beyond_0_5()
    {
        using var fx = new DamageFixture(fracture: 0.1f);
        var point = new Vector3(0.3f, 0f, 0.4f);
        fx.Start(fx.Hit(point, Vec3.Up, new(0f, -40f, 0f)));
        fx.World.RunFrames(12);
        // At 0.02 per unit of speed, as in the test of enabling again, 40 would push a vertex 0.8
        // deep, so the upper bound shows the cap of 0.5 at work.
        Assert.InRange(fx.MaxDent(), 0.3f, 0.5f + 1e-4f);
        Assert.All(fx.Moved(), v => Assert.True((v - point).Length() < 1f, $"{v} moved"));
        Assert.True(fx.Damage.meshDamage > 0f);

        // The collision shell dents from its own undamaged shape.
        Assert.NotSame(fx.Original, fx.Shell.SharedMesh);
    }

    [Fact]
    public void Collisions_between_two_batches_are_averaged_into_one_impact()
    {
        using var fx = new DamageFixture();
        // Lets enough time pass that the next frame handles a batch. Both hits then arrive before
        // that frame and fall into the same one.
        fx.World.RunFrames(15);
        fx.Start(fx.Hit(new(-1.2f, 0f, 0f), Vec3.Up, new(0f, -20f, 0f)));
        fx.Start(fx.Hit(new(1.2f, 0f, 0f), Vec3.Up, new(0f, -20f, 0f)));
        fx.World.RunFrames(1);
        var moved = fx.Moved().ToList();
        Assert.NotEmpty(moved);
        // The two points average to the origin. Dents made for each hit on its own would move
        // vertices around x = -1.2 and 1.2, which are too far from it.
        Assert.All(moved, v => Assert.True(v.Length() < 1f, $"{v} is more than 1 from the mean point"));
    }

    [Fact]
    public void A_scrape_changes_only_the_drag_state()
    {
        using var fx = new DamageFixture();
        fx.Body.Velocity = new Vector3(3f, 0f, 0f);
        for (var i = 0; i < 20; i++)
        {
            // The car slides along X while the normal points along Z, so the speed into the wall
            // is 0 and the contact counts as dragging, however long it lasts.
            fx.Damage.ProcessContacts(fx.Hit(new(0f, 0f, 1f), TowardsCar, new(3f, 0f, 0f)), forceImpact: false);
            fx.World.RunFrames(1);
        }

        Assert.Equal(0f, fx.MaxDent());
        Assert.True(fx.Damage.localDragVelocity.X > 1f);
        Assert.Equal(0, fx.Damage.shatterhk);
    }

    [Fact]
    public void Glass_cracks_at_strength_6_and_shatters_0_3_s_after_a_later_hit_of_8()
    {
        using var fx = new DamageFixture();
        // strength = |rv| × 0.3 with the normal straight at the car.
        fx.Start(fx.Hit(Front, TowardsCar, new(0f, 0f, -19.9f)));
        Assert.Equal(0, fx.Damage.shatterhk);
        fx.World.RunSeconds(0.5f);
        fx.Start(fx.Hit(Front, TowardsCar, new(0f, 0f, -20f)));
        Assert.Equal(1, fx.Damage.shatterhk);
        Assert.Same(fx.Cracked, fx.Glass.GetComponent<Renderer>()!.SharedMaterial);
        Assert.True(fx.Glass.Airbag!.ActiveSelf);
        Assert.Equal(0.1f, fx.Camera.NearClipPlane);

        fx.World.RunSeconds(0.5f);
        fx.Start(fx.Hit(Front, TowardsCar, new(0f, 0f, -26.6f)));
        Assert.Equal(1, fx.Damage.shatterhk);
        fx.Start(fx.Hit(Front, TowardsCar, new(0f, 0f, -26.7f)));
        Assert.Equal(2, fx.Damage.shatterhk);
        // The two waits bracket the delay: at 0.25 seconds the old look must still be there, at
        // 0.35 the new one.
        fx.World.RunSeconds(0.25f);
        Assert.Same(fx.Cracked, fx.Glass.GetComponent<Renderer>()!.SharedMaterial);
        fx.World.RunSeconds(0.1f);
        Assert.Same(fx.Shattered, fx.Glass.GetComponent<Renderer>()!.SharedMaterial);
    }

    [Fact]
    public void One_very_hard_hit_only_cracks()
    {
        using var fx = new DamageFixture();
        // The strength is 200 × 0.3 = 60, far beyond the 8 for shattering, yet a collision moves
        // the glass on by one stage at most. The second of waiting rules out a delayed shatter.
        fx.Start(fx.Hit(Front, TowardsCar, new(0f, 0f, -200f)));
        fx.World.RunSeconds(1f);
        Assert.Equal(1, fx.Damage.shatterhk);
        Assert.Same(fx.Cracked, fx.Glass.GetComponent<Renderer>()!.SharedMaterial);
    }

    [Fact]
    public void With_damage_off_sparks_and_repair_still_work_but_nothing_dents_or_cracks()
    {
        using var fx = new DamageFixture(damageActive: 0);
        fx.Start(fx.Hit(Front, TowardsCar, new(0f, 0f, -40f)));
        Assert.True(fx.Sparks.IsPlaying);
        fx.World.RunFrames(12);
        Assert.Equal((0f, 0), (fx.MaxDent(), fx.Damage.shatterhk));

        // With damage off the key does nothing, not even the sound, whereas a direct call to
        // Repair plays it and is finished a frame later.
        fx.World.Input.Press(Key.R);
        fx.World.RunFrames(1);
        fx.World.Input.Release(Key.R);
        Assert.False(fx.Damage.isRepairing);
        Assert.Empty(fx.World.Audio.PlayLog);

        fx.Damage.Repair();
        Assert.Single(fx.World.Audio.PlayLog);
        fx.World.RunFrames(1);
        Assert.False(fx.Damage.isRepairing);
    }

    [Fact]
    public void Hits_taken_with_damage_off_are_not_dented_once_it_is_switched_on()
    {
        using var fx = new DamageFixture(damageActive: 0);
        fx.Start(fx.Hit(Vector3.Zero, Vec3.Up, new(0f, -30f, 0f)));
        fx.World.RunFrames(2);
        fx.World.Prefs.SetInt(PrefKeys.DamageActive, 1);
        // The setting is read when the component is enabled, so it is switched off and on to pick
        // up the new value. The earlier hit must not survive this as a waiting dent.
        fx.Damage.Enabled = false;
        fx.Damage.Enabled = true;
        Assert.Equal(1, fx.Damage.DamageActive);
        fx.World.RunFrames(20);
        Assert.Equal(0f, fx.MaxDent());
    }

    [Fact]
    public void A_free_driving_car_is_ignored_entirely()
    {
        using var fx = new DamageFixture();
        var other = fx.World.CreateObject("Other");
        // The tag is what makes the car ignore the other object. The same hit would otherwise
        // spark and, at strength 12, crack the glass.
        other.Tag = Tags.FreeJuhang;
        fx.Start(fx.Hit(Front, TowardsCar, new(0f, 0f, -40f), other));
        fx.World.RunFrames(12);
        Assert.False(fx.Sparks.IsPlaying);
        Assert.Equal((0f, 0), (fx.MaxDent(), fx.Damage.shatterhk));
    }

    [Fact]
    public void A_repair_ends_in_the_frame_every_vertex_is_within_0_002_and_snaps_the_shell_back()
    {
        using var fx = new DamageFixture();
        var shell = fx.Shell.SharedMesh!.Vertices;
        var centre = fx.Body.CenterOfMass;
        // One hit lands on the middle of the panel and one where the shell sits, so both shapes
        // have something to repair.
        fx.Start(fx.Hit(Vector3.Zero, Vec3.Up, new(0f, -40f, 0f)));
        fx.Start(fx.Hit(new(0f, 0f, 3f), TowardsCar, new(0f, 0f, -40f)));
        fx.World.RunFrames(12);
        var dent = fx.MaxDent();
        Assert.True(dent > 0.3f);
        var dentedShell = fx.Shell.SharedMesh;

        // The rebuilt shell would move the centre of mass it is worked out from: it is put back.
        Assert.NotEqual(shell, dentedShell!.Vertices);
        Assert.Equal(centre, fx.Body.CenterOfMass);

        fx.World.Input.Press(Key.R);
        fx.World.RunFrames(1);
        fx.World.Input.Release(Key.R);
        Assert.True(fx.Damage.isRepairing);
        // 0.1 a second: the deepest dent needs about dent / 0.1 seconds.
        fx.World.RunSeconds(dent / 0.1f - 0.2f);
        Assert.True(fx.Damage.isRepairing);
        // The shell does not follow the panels back step by step; it keeps its dented mesh until
        // the repair ends.
        Assert.Same(dentedShell, fx.Shell.SharedMesh);
        fx.World.RunSeconds(0.3f);
        Assert.False(fx.Damage.isRepairing);
        Assert.True(fx.MaxDent() < 0.002f);
        // The shell must match exactly, while the panels may stay up to 0.002 off.
        Assert.Equal(shell, fx.Shell.SharedMesh!.Vertices);
        Assert.Equal(centre, fx.Body.CenterOfMass);
        Assert.Equal(0.17f, fx.Camera.NearClipPlane);
        Assert.Equal(0, fx.Damage.shatterhk);
        Assert.Same(fx.Whole, fx.Glass.GetComponent<Renderer>()!.SharedMaterial);
        Assert.False(fx.Glass.Airbag!.ActiveSelf);
        Assert.Equal(0f, fx.Damage.meshDamage);
    }

    [Fact]
    public void A_repair_of_an_undamaged_car_completes_at_once()
    {
        using var fx = new DamageFixture();
        // Sets the near plane to the value that cracking leaves, so the check below can see the
        // repair put it back although no vertex has to move.
        fx.Camera.NearClipPlane = 0.1f;
        fx.Damage.Repair();
        fx.World.RunFrames(1);
        Assert.False(fx.Damage.isRepairing);
        Assert.Equal(0.17f, fx.Camera.NearClipPlane);
    }

    [Fact]
    public void Enabling_again_rereads_the_setting_and_dents_once()
    {
        using var fx = new DamageFixture();
        // Switching off and on must not leave the damage handling set up twice; that would dent
        // 0.4 here instead of 0.2.
        fx.Damage.Enabled = false;
        fx.Damage.Enabled = true;
        fx.World.RunFrames(15);
        fx.Start(fx.Hit(Vector3.Zero, Vec3.Up, new(0f, -10f, 0f)));
        fx.World.RunFrames(1);
        // One dent of 10 × 0.02 at the centre, not two.
        Assert.Equal(0.2f, fx.MaxDent(), 3);

        fx.World.Prefs.SetInt(PrefKeys.DamageActive, 0);
        fx.Damage.Enabled = false;
        fx.Damage.Enabled = true;
        // The new value shows up because the component was enabled again after the change.
        Assert.Equal(0, fx.Damage.DamageActive);
    }

    [Fact]
    public void The_damage_set_up_raises_the_spin_cap_and_limits_depenetration()
    {
        // The fixture activates the car and runs a frame, so the limits are already on the body
        // here.
        using var fx = new DamageFixture();
        Assert.Equal(14f, fx.Body.MaxAngularVelocity);
        Assert.Equal(8f, fx.Body.MaxDepenetrationVelocity);
    }
}
