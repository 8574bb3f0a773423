/*
 * Tests the two parts that change looks or come loose in a crash, without a whole car around them.
 * For ShatterPart, Rig supplies door renderers, materials, shards, sound and an airbag, and the
 * test walks one part through cracked, shattered and whole again for each car number. For
 * DetachablePart, a bumper on a moving body is torn off and hung back, with mass, parent and joint
 * checked at each step. Both tests depend on their order, because each step starts from the state
 * the last one left.
 */
using System.Numerics;
using DrivingExam.Game.Car.Damage;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Damage;

public class GlassTests
{
    /// <summary>
    /// Stores the car number before the part is created and runs one frame, so the part is set up
    /// for that car before a test calls it.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig(int car)
        {
            World.Prefs.SetInt(PrefKeys.CarNum, car);
            Part = World.CreateObject("Glass").AddComponent<ShatterPart>();
            Part.GameObject.AddComponent<MeshRenderer>().SharedMaterial = Paint;
            Doors = new MeshRenderer[5];
            for (var i = 0; i < 5; i++)
            {
                Doors[i] = World.CreateObject("Door" + i).AddComponent<MeshRenderer>();
                // Five slots cover the highest slot in the table, 4 for G70. All start as paint,
                // so a search for glass finds just what the part has put there.
                Doors[i].SharedMaterials = [Paint, Paint, Paint, Paint, Paint];
            }

            (Part.rendDoor, Part.rendDoor2, Part.rendDoor3, Part.rendDoor4, Part.rendDoor5) = (Doors[0], Doors[1], Doors[2], Doors[3], Doors[4]);
            (Part.brokenMaterialBefore, Part.brokenMaterialPre, Part.brokenMaterial) = (Whole, Cracked, Shattered);
            Part.shatterParticles = World.CreateObject("Shards").AddComponent<ParticleSystem>();
            // Stopped here so that playing shards later can only come from Shatter.
            Part.shatterParticles.Stop();
            Part.shatterSnd = World.CreateObject("Crash").AddComponent<AudioSource>();
            Part.shatterSnd.Clip = AudioClip.Tone("Crash", 200f, 0.5f);
            Part.Airbag = World.CreateObject("Airbag");
            Part.Airbag.SetActive(false);
            World.RunFrames(1);
        }

        public World World { get; } = World.CreateHeadless();

        public ShatterPart Part { get; }

        public MeshRenderer[] Doors { get; }

        public Material Paint { get; } = new(ShaderKind.Lit, "Paint");

        public Material Whole { get; } = new(ShaderKind.Transparent, "Whole");

        public Material Cracked { get; } = new(ShaderKind.Transparent, "Cracked");

        public Material Shattered { get; } = new(ShaderKind.Transparent, "Shattered");

        /// <summary>Per door renderer, the slot that holds the material, or -1 when none does.</summary>
        public string Slots(Material glass) => string.Join(",", Doors.Select(d => Array.IndexOf(d.SharedMaterials, glass)));

        public void Dispose() => World.Dispose();
    }

    [Theory]
    [InlineData(CarNumber.R8, "0,2,2,-1,-1")]
    [InlineData(CarNumber.LaFerrari, "0,3,3,-1,-1")]
    [InlineData(CarNumber.Lykan, "0,3,3,-1,-1")]
    [InlineData(CarNumber.Veneno, "0,0,0,-1,-1")]
    [InlineData(CarNumber.VenenoRs, "0,0,0,-1,-1")]
    [InlineData(CarNumber.G70, "4,-1,-1,-1,-1")]
    [InlineData(CarNumber.Camaro, "0,0,1,-1,-1")]
    [InlineData(CarNumber.Mclaren, "0,0,0,-1,-1")]
    [InlineData(CarNumber.Sian, "0,0,0,-1,-1")]
    [InlineData(CarNumber.Bolide, "0,1,1,-1,-1")]
    [InlineData(CarNumber.Tesla, "0,0,0,2,1")]
    [InlineData(CarNumber.N74, "0,3,3,-1,-1")]
    [InlineData(CarNumber.Mustang, "0,3,3,2,2")]
    [InlineData(CarNumber.Motorbike, "-1,-1,-1,-1,-1")]
    [InlineData(CarNumber.Accent, "-1,-1,-1,-1,-1")]
    public void Each_step_puts_its_glass_into_the_slots_of_the_model(int car, string slots)
    {
        using var rig = new Rig(car);
        var own = rig.Part.GetComponent<Renderer>()!;
        // A row of nothing but -1 stands for a model outside the glass table. Its renderers must
        // keep their paint through all three steps.
        var inTable = slots != "-1,-1,-1,-1,-1";

        rig.Part.ShatterPre();
        Assert.Equal(slots, rig.Slots(rig.Cracked));
        Assert.Same(inTable ? rig.Cracked : rig.Paint, own.SharedMaterial);
        Assert.Equal(inTable, rig.Part.Airbag!.ActiveSelf);
        // The log keeps growing over the test. A model in the table plays one sound on cracking
        // and one on shattering, giving 1 and then 2; the others play on shattering alone, giving
        // 0 and then 1.
        Assert.Equal(inTable ? 1 : 0, rig.World.Audio.PlayLog.Count);

        // Shattered glass goes into the same slots on every model of the table; the others get shards and sound only.
        rig.Part.Shatter();
        Assert.Equal(slots, rig.Slots(rig.Shattered));
        Assert.True(rig.Part.shatterParticles!.IsPlaying);
        Assert.Equal(inTable ? 2 : 1, rig.World.Audio.PlayLog.Count);

        // Going back to whole glass must reach the same slots and also hide the airbag that
        // cracking brought out.
        rig.Part.ShatterBefore();
        Assert.Equal(slots, rig.Slots(rig.Whole));
        Assert.Same(inTable ? rig.Whole : rig.Paint, own.SharedMaterial);
        Assert.False(rig.Part.Airbag.ActiveSelf);
    }

    [Fact]
    public void A_detachable_part_tears_off_once_and_hangs_back_once()
    {
        using var world = World.CreateHeadless();
        var car = world.CreateObject("Car");
        var body = car.AddComponent<Rigidbody>();
        body.Mass = 1000f;
        body.UseGravity = false;
        body.Velocity = new Vector3(0f, 0f, 10f);
        var bumper = world.CreateObject("Bumper", car.Transform);
        bumper.Transform.LocalPosition = new Vector3(0f, 0.3f, 2f);
        var part = bumper.AddComponent<DetachablePart>();
        part.parentBody = body;
        world.RunFrames(1);

        // Hanging back a part that was never torn off must change nothing.
        part.Reattach();
        Assert.Same(car.Transform, bumper.Transform.Parent);

        part.Detach(makeJoint: true);
        Assert.True(part.detached);
        Assert.Null(bumper.Transform.Parent);
        // No joints are listed yet, so asking for one still leaves the part flying free.
        Assert.Null(part.hinge);
        Assert.Equal(0.1f, part.rb!.Mass);
        Assert.Equal(10f, part.rb.Velocity.Z, 3);
        // The part's mass is taken from the car: 1000 - 0.1 = 999.9. The part also keeps the car's
        // speed of 10 as it leaves.
        Assert.Equal(999.9f, body.Mass, 3);
        var first = part.rb;
        // A second call must neither make a new body nor take the mass again, which would leave
        // 999.8.
        part.Detach(makeJoint: true);
        Assert.Same(first, part.rb);
        Assert.Equal(999.9f, body.Mass, 3);

        part.Reattach();
        world.RunFrames(1);
        Assert.False(part.detached);
        Assert.Same(car.Transform, bumper.Transform.Parent);
        Assert.Equal(new Vector3(0f, 0.3f, 2f), bumper.Transform.LocalPosition);
        Assert.Null(bumper.GetComponent<Rigidbody>());
        // The 0.1 is given back, so repeated tearing off and hanging back does not make the car
        // lighter.
        Assert.Equal(1000f, body.Mass, 3);

        part.joints = [new PartJoint { hingeAnchor = new(0.5f, 0f, 0f), useLimits = true, maxLimit = 60f }];
        part.Detach(makeJoint: true);
        Assert.NotNull(part.hinge);
        Assert.Same(body, part.hinge.ConnectedBody);
        Assert.Equal(new Vector3(0.5f, 0f, 0f), part.hinge.Anchor);
        // The same point seen from the car: the bumper's place (0, 0.3, 2) plus the anchor (0.5,
        // 0, 0), as the bumper is not turned.
        Assert.Equal(new Vector3(0.5f, 0.3f, 2f), part.hinge.ConnectedAnchor);
        Assert.Equal((25f, 25f), (part.hinge.BreakForce, part.hinge.BreakTorque));
    }
}
