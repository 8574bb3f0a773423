/*
 * Builds the lamp objects of one car model as small boxes on its body, and hands each one to the
 * script that will switch it. A static table has one row per lamp, giving its name, its model, its
 * kind and the field that receives it. BuildLamps picks the rows of the planned model, LampShape
 * turns each row's kind into a mesh and a material, and the row's Link then stores the finished
 * object in the car or the cockpit component. Both components and the body must therefore exist
 * before BuildLamps runs. Positions are in the body's frame: x runs across the car with left
 * negative, y up, and z towards the nose.
 */
using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class PlayerCarBuilder
{
    /// <summary>Where a lamp sits on the body and how it glows.</summary>
    private enum LampKind
    {
        /// <summary>
        /// Left and right share one mesh, so the pair is a single object and cannot be switched one
        /// side at a time.
        /// </summary>
        HeadPair,
        /// <summary>
        /// Same boxes as HeadPair in a different material; the two coincide exactly when both are
        /// shown.
        /// </summary>
        HeadOffPair,
        /// <summary>
        /// One object carries a front and a rear box, so showing it lights both ends of that side
        /// together.
        /// </summary>
        TurnLeft,
        TurnRight,
        DayLeft,
        DayRight,
        DayStrip,
        BrakeLeft,
        BrakeRight,
        BrakeCentre,
        BrakeStrip,
        RearStrip,
        RearLeft,
        RearRight,
        /// <summary>
        /// Takes the same place and size as RearLeft, as RearOffRight does for RearRight, with trim
        /// in place of the red lamp material.
        /// </summary>
        RearOffLeft,
        RearOffRight,
        Reverse,
        /// <summary>
        /// The number counts outwards from the middle of the tail: 1 is the innermost box and 3 the
        /// outermost, on either side.
        /// </summary>
        SequenceLeft1,
        SequenceLeft2,
        SequenceLeft3,
        SequenceRight1,
        SequenceRight2,
        SequenceRight3,
        /// <summary>
        /// More than one row of a model may use the same kind. The two windscreen rows of the Tesla
        /// get identical boxes in the same place, but remain separate objects with their own
        /// fields.
        /// </summary>
        Windscreen,
    }

    /// <summary>
    /// The lamp objects the car's pedals and the cockpit's switches show and hide, on the body of their model.
    /// Only the unlit lenses are shown when the scene starts; every lamp waits for the key or a pedal.
    /// </summary>
    private static readonly LampEntry[] Lamps =
    [
        new("CarMaterial_11", CarNumber.Bugatti, LampKind.BrakeStrip, (c, _, o) => c.CarMaterial_11 = o),
        new("CarMaterial_10L", CarNumber.Ferrari, LampKind.BrakeLeft, (c, _, o) => c.CarMaterial_10L = o),
        new("CarMaterial_10R", CarNumber.Ferrari, LampKind.BrakeRight, (c, _, o) => c.CarMaterial_10R = o),
        new("CarMaterial_11L", CarNumber.LaFerrari, LampKind.BrakeLeft, (c, _, o) => c.CarMaterial_11L = o),
        new("CarMaterial_11R", CarNumber.LaFerrari, LampKind.BrakeRight, (c, _, o) => c.CarMaterial_11R = o),
        new("CarMaterial_11C", CarNumber.LaFerrari, LampKind.BrakeCentre, (c, _, o) => c.CarMaterial_11C = o),
        new("NoFarrariHeadLight", CarNumber.LaFerrari, LampKind.HeadPair, (_, g, o) => g.NoFarrariHeadLight = o),
        new("NoFarrariLight_L", CarNumber.LaFerrari, LampKind.TurnLeft, (_, g, o) => g.NoFarrariLight_L = o),
        new("NoFarrariLight_R", CarNumber.LaFerrari, LampKind.TurnRight, (_, g, o) => g.NoFarrariLight_R = o),
        new("NoFarrariDayLight", CarNumber.LaFerrari, LampKind.DayStrip, (_, g, o) => g.NoFarrariDayLight = o),
        new("R8ArrowLightL", CarNumber.R8, LampKind.TurnLeft, (_, g, o) => g.R8ArrowLightL = o),
        new("R8ArrowLightR", CarNumber.R8, LampKind.TurnRight, (_, g, o) => g.R8ArrowLightR = o),
        new("LykanLight_L", CarNumber.Lykan, LampKind.TurnLeft, (_, g, o) => g.LykanLight_L = o),
        new("LykanLight_R", CarNumber.Lykan, LampKind.TurnRight, (_, g, o) => g.LykanLight_R = o),
        new("CarMaterial_15L", CarNumber.Veneno, LampKind.BrakeLeft, (c, _, o) => c.CarMaterial_15L = o),
        new("CarMaterial_15R", CarNumber.Veneno, LampKind.BrakeRight, (c, _, o) => c.CarMaterial_15R = o),
        new("CarMaterial_15C", CarNumber.Veneno, LampKind.BrakeCentre, (c, _, o) => c.CarMaterial_15C = o),
        new("VenenoLight_L", CarNumber.Veneno, LampKind.TurnLeft, (_, g, o) => g.VenenoLight_L = o),
        new("VenenoLight_R", CarNumber.Veneno, LampKind.TurnRight, (_, g, o) => g.VenenoLight_R = o),
        new("G70Light_L", CarNumber.G70, LampKind.TurnLeft, (_, g, o) => g.G70Light_L = o),
        new("G70Light_L2", CarNumber.G70, LampKind.DayLeft, (_, g, o) => g.G70Light_L2 = o),
        new("G70Light_R", CarNumber.G70, LampKind.TurnRight, (_, g, o) => g.G70Light_R = o),
        new("G70HeadLight", CarNumber.G70, LampKind.HeadPair, (_, g, o) => g.G70HeadLight = o),
        new("CarMaterial_17", CarNumber.Camaro, LampKind.BrakeStrip, (c, _, o) => c.CarMaterial_17 = o),
        new("CamaroLight_L", CarNumber.Camaro, LampKind.DayLeft, (_, g, o) => g.CamaroLight_L = o),
        new("CamaroLight_R", CarNumber.Camaro, LampKind.DayRight, (_, g, o) => g.CamaroLight_R = o),
        new("CamaroHeadLight", CarNumber.Camaro, LampKind.HeadPair, (_, g, o) => g.CamaroHeadLight = o),
        new("CarMaterial_19", CarNumber.Mclaren, LampKind.BrakeStrip, (c, _, o) => c.CarMaterial_19 = o),
        new("CarMaterial_19C", CarNumber.Mclaren, LampKind.BrakeCentre, (c, _, o) => c.CarMaterial_19C = o),
        new("CarMaterial_19Reverse", CarNumber.Mclaren, LampKind.Reverse, (c, _, o) => c.CarMaterial_19Reverse = o),
        new("MclarenLight_L", CarNumber.Mclaren, LampKind.DayLeft, (_, g, o) => g.MclarenLight_L = o),
        new("MclarenLight_R", CarNumber.Mclaren, LampKind.DayRight, (_, g, o) => g.MclarenLight_R = o),
        new("MclarenHeadLight", CarNumber.Mclaren, LampKind.HeadPair, (_, g, o) => g.MclarenHeadLight = o),
        new("CarMaterial_20", CarNumber.Sian, LampKind.BrakeCentre, (c, _, o) => c.CarMaterial_20 = o),
        new("CarMaterial_20_L", CarNumber.Sian, LampKind.BrakeLeft, (c, _, o) => c.CarMaterial_20_L = o),
        new("CarMaterial_20_R", CarNumber.Sian, LampKind.BrakeRight, (c, _, o) => c.CarMaterial_20_R = o),
        new("CarMaterial_20_L2", CarNumber.Sian, LampKind.RearLeft, (c, _, o) => c.CarMaterial_20_L2 = o),
        new("CarMaterial_20_R2", CarNumber.Sian, LampKind.RearRight, (c, _, o) => c.CarMaterial_20_R2 = o),
        new("CarMaterial_20Reverse", CarNumber.Sian, LampKind.Reverse, (c, _, o) => c.CarMaterial_20Reverse = o),
        new("SianLight_TurnOn", CarNumber.Sian, LampKind.DayStrip, (_, g, o) => g.SianLight_TurnOn = o),
        new("SianLight_L", CarNumber.Sian, LampKind.TurnLeft, (_, g, o) => g.SianLight_L = o),
        new("SianLight_L2", CarNumber.Sian, LampKind.SequenceLeft1, (_, g, o) => g.SianLight_L2 = o),
        new("SianLight_R", CarNumber.Sian, LampKind.TurnRight, (_, g, o) => g.SianLight_R = o),
        new("SianLight_R2", CarNumber.Sian, LampKind.SequenceRight1, (_, g, o) => g.SianLight_R2 = o),
        new("SianHeadLightLed", CarNumber.Sian, LampKind.DayStrip, (_, g, o) => g.SianHeadLightLed = o),
        new("SianHeadLightOn", CarNumber.Sian, LampKind.HeadPair, (_, g, o) => g.SianHeadLightOn = o),
        new("SianHeadLightOff", CarNumber.Sian, LampKind.HeadOffPair, (_, g, o) => g.SianHeadLightOff = o) { StartsShown = true },
        new("SianRearLightLOn", CarNumber.Sian, LampKind.RearLeft, (_, g, o) => g.SianRearLightLOn = o),
        new("SianRearLightLOff", CarNumber.Sian, LampKind.RearOffLeft, (_, g, o) => g.SianRearLightLOff = o) { StartsShown = true },
        new("SianRearLightROn", CarNumber.Sian, LampKind.RearRight, (_, g, o) => g.SianRearLightROn = o),
        new("SianRearLightROff", CarNumber.Sian, LampKind.RearOffRight, (_, g, o) => g.SianRearLightROff = o) { StartsShown = true },
        new("CarMaterial_21", CarNumber.Bolide, LampKind.BrakeStrip, (c, _, o) => c.CarMaterial_21 = o),
        new("CarMaterial_21Back", CarNumber.Bolide, LampKind.RearStrip, (c, _, o) => c.CarMaterial_21Back = o),
        new("BolideLight_L", CarNumber.Bolide, LampKind.DayLeft, (_, g, o) => g.BolideLight_L = o),
        new("BolideLight_R", CarNumber.Bolide, LampKind.DayRight, (_, g, o) => g.BolideLight_R = o),
        new("BolideHeadLightOn", CarNumber.Bolide, LampKind.HeadPair, (_, g, o) => g.BolideHeadLightOn = o),
        new("CarMaterial_22Reverse", CarNumber.Tesla, LampKind.Reverse, (c, _, o) => c.CarMaterial_22Reverse = o),
        new("TeslaBreakLight", CarNumber.Tesla, LampKind.BrakeStrip, (c, _, o) => c.TeslaBreakLight = o),
        new("TeslaRLight", CarNumber.Tesla, LampKind.RearStrip, (c, _, o) => c.TeslaRLight = o),
        new("TeslaArrowLightL", CarNumber.Tesla, LampKind.TurnLeft, (_, g, o) => g.TeslaArrowLightL = o),
        new("TeslaArrowLightR", CarNumber.Tesla, LampKind.TurnRight, (_, g, o) => g.TeslaArrowLightR = o),
        new("TeslaLaserWiper", CarNumber.Tesla, LampKind.Windscreen, (_, g, o) => g.TeslaLaserWiper = o),
        new("TeslaLaserWiper2", CarNumber.Tesla, LampKind.Windscreen, (_, g, o) => g.TeslaLaserWiper2 = o),
        new("TeslaRearLight", CarNumber.Tesla, LampKind.RearStrip, (_, g, o) => g.TeslaRearLight = o),
        new("TeslaHeadLight", CarNumber.Tesla, LampKind.DayStrip, (_, g, o) => g.TeslaHeadLight = o),
        new("TeslaHeadLightOn", CarNumber.Tesla, LampKind.HeadPair, (_, g, o) => g.TeslaHeadLightOn = o),
        new("CarMaterial_23Reverse", CarNumber.N74, LampKind.Reverse, (c, _, o) => c.CarMaterial_23Reverse = o),
        new("N74BreakLight", CarNumber.N74, LampKind.BrakeStrip, (c, _, o) => c.N74BreakLight = o),
        new("N74Light_L", CarNumber.N74, LampKind.TurnLeft, (_, g, o) => g.N74Light_L = o),
        new("N74Light_R", CarNumber.N74, LampKind.TurnRight, (_, g, o) => g.N74Light_R = o),
        new("N74HeadLight", CarNumber.N74, LampKind.DayStrip, (_, g, o) => g.N74HeadLight = o),
        new("N74HeadLightOn", CarNumber.N74, LampKind.HeadPair, (_, g, o) => g.N74HeadLightOn = o),
        new("MustangBreakLight", CarNumber.Mustang, LampKind.BrakeCentre, (c, _, o) => c.MustangBreakLight = o),
        new("MustangRearLight", CarNumber.Mustang, LampKind.RearStrip, (c, _, o) => c.MustangRearLight = o),
        new("MustangHeadLight", CarNumber.Mustang, LampKind.DayStrip, (_, g, o) => g.MustangHeadLight = o),
        new("MustangHeadLightOn", CarNumber.Mustang, LampKind.HeadPair, (_, g, o) => g.MustangHeadLightOn = o),
        new("MustangL1", CarNumber.Mustang, LampKind.SequenceLeft1, (_, g, o) => g.MustangL1 = o),
        new("MustangL2", CarNumber.Mustang, LampKind.SequenceLeft2, (_, g, o) => g.MustangL2 = o),
        new("MustangL3", CarNumber.Mustang, LampKind.SequenceLeft3, (_, g, o) => g.MustangL3 = o),
        new("MustangR1", CarNumber.Mustang, LampKind.SequenceRight1, (_, g, o) => g.MustangR1 = o),
        new("MustangR2", CarNumber.Mustang, LampKind.SequenceRight2, (_, g, o) => g.MustangR2 = o),
        new("MustangR3", CarNumber.Mustang, LampKind.SequenceRight3, (_, g, o) => g.MustangR3 = o),
    ];

    private static void BuildLamps(World world, GameObject body, CarBodyPlan plan, CarPalette palette, CarControleScriptAndroid car, GearSwich cockpit)
    {
        // A model with no rows simply gets no lamps, and none of its lamp fields are assigned
        // here.
        foreach (var entry in Lamps.Where(l => l.Car == plan.Look.Car))
        {
            // The shape depends on the kind and the plan alone, so the same kind moves and widens
            // with each model's body without any numbers in the table.
            var (builder, material) = LampShape(entry.Kind, plan, palette);
            var lamp = ShapeKit.MeshObject(world, entry.Name, body.Transform, builder.Build(entry.Name), material);
            // The starting state is set before the object is handed over, so the receiving script
            // gets a lamp that is already hidden or shown as its row asks.
            lamp.SetActive(entry.StartsShown);
            // Both components are passed to every row, and the row's lambda picks the one that
            // owns the field.
            entry.Link(car, cockpit, lamp);
        }
    }

    /// <summary>
    /// Chooses the boxes and the material for a kind. Lamps that belong together are kept apart by
    /// small offsets from shared heights, so changing headY or tailY moves whole groups, while
    /// changing one case can make neighbours overlap.
    /// </summary>
    private static (MeshBuilder Shape, Material Material) LampShape(LampKind kind, CarBodyPlan p, CarPalette palette)
    {
        var b = new MeshBuilder();
        // Half the body's width, so an x of 1 times hw lies at the side of the car and a box 2
        // times hw wide would span it fully.
        var hw = p.HalfWidth;
        // Boxes are placed by their centre. With a depth of 0.03, one centred here runs from 0.005
        // to 0.035 ahead of p.Front, so its back face clears the nose rather than sinking into it.
        var front = p.Front + 0.02f;
        // The same idea at the tail: a box 0.03 deep runs from 0.015 to 0.045 behind p.Rear.
        var rear = p.Rear - 0.03f;
        var headY = p.HoodFront - 0.07f;
        var tailY = p.Tail - 0.09f;
        Material material;
        switch (kind)
        {
            case LampKind.HeadPair or LampKind.HeadOffPair:
                foreach (var side in (float[])[-1f, 1f])
                {
                    // With hw = 1 the boxes are centred at x = -0.66 and 0.66 and each is 0.36
                    // wide, so the right one covers 0.48 to 0.84.
                    ShapeKit.Box(b, new(side * hw * 0.66f, headY, front), new(hw * 0.36f, 0.07f, 0.03f));
                }

                material = kind == LampKind.HeadPair ? palette.HeadLamp : palette.Chrome;
                break;
            case LampKind.TurnLeft or LampKind.TurnRight:
                // Sits further out than the headlamps and 0.05 further back. Its width is a fixed
                // 0.14, not a share of hw, so it stays the same size on wide and narrow models.
                ShapeKit.Box(b, new((kind == LampKind.TurnLeft ? -1f : 1f) * hw * 0.9f, headY, front - 0.05f), new(0.14f, 0.05f, 0.04f));
                ShapeKit.Box(b, new((kind == LampKind.TurnLeft ? -1f : 1f) * hw * 0.85f, tailY, rear), new(0.14f, 0.05f, 0.04f));
                material = palette.Amber;
                break;
            case LampKind.DayLeft or LampKind.DayRight:
                // Lies under the headlamp: that box ends 0.035 below headY and this one begins
                // 0.0575 below it, leaving a gap of 0.0225.
                ShapeKit.Box(b, new((kind == LampKind.DayLeft ? -1f : 1f) * hw * 0.66f, headY - 0.07f, front), new(hw * 0.4f, 0.025f, 0.03f));
                material = palette.WhiteLamp;
                break;
            case LampKind.DayStrip:
                ShapeKit.Box(b, new(0f, headY + 0.03f, front), new(hw * 1.7f, 0.025f, 0.03f));
                material = palette.WhiteLamp;
                break;
            case LampKind.BrakeLeft or LampKind.BrakeRight or LampKind.RearLeft or LampKind.RearRight:
                var x = (kind is LampKind.BrakeLeft or LampKind.RearLeft ? -1f : 1f) * hw * 0.68f;
                // Brake lamps are centred on tailY and rear lamps 0.06 lower. As both are 0.06
                // high they meet edge to edge: with tailY = 0.71 the brake lamp covers 0.68 to
                // 0.74 and the rear lamp 0.62 to 0.68.
                ShapeKit.Box(b, new(x, kind is LampKind.BrakeLeft or LampKind.BrakeRight ? tailY : tailY - 0.06f, rear), new(hw * 0.42f, 0.06f, 0.03f));
                material = palette.RedLamp;
                break;
            case LampKind.RearOffLeft or LampKind.RearOffRight:
                // These numbers repeat those of the lit rear lamps above; change both together or
                // the lens and its lamp drift apart.
                ShapeKit.Box(b, new((kind == LampKind.RearOffLeft ? -1f : 1f) * hw * 0.68f, tailY - 0.06f, rear), new(hw * 0.42f, 0.06f, 0.03f));
                material = palette.Trim;
                break;
            case LampKind.BrakeCentre:
                // Measured from p.Tail and p.Rear themselves, not from tailY and rear: the box
                // stands with its underside at tail height, slightly ahead of the rear end, clear
                // of the lamps on the back face.
                ShapeKit.Box(b, new(0f, p.Tail + 0.02f, p.Rear + 0.06f), new(hw * 0.5f, 0.04f, 0.04f));
                material = palette.RedLamp;
                break;
            case LampKind.BrakeStrip or LampKind.RearStrip:
                // The two strips are 0.04 high and centred 0.03 above and below tailY, which
                // leaves 0.02 between them when both are lit.
                ShapeKit.Box(b, new(0f, kind == LampKind.BrakeStrip ? tailY + 0.03f : tailY - 0.03f, rear), new(hw * 1.8f, 0.04f, 0.03f));
                material = palette.RedLamp;
                break;
            case LampKind.Reverse:
                // Height is taken from the bottom of the body, so this lamp does not follow the
                // tail height as the other rear lamps do.
                ShapeKit.Box(b, new(0f, p.BoxBottom + 0.32f, rear), new(0.22f, 0.06f, 0.03f));
                material = palette.WhiteLamp;
                break;
            case LampKind.Windscreen:
                // At gives the position along the car for the front of the cabin, which puts the
                // strip across the foot of the windscreen at belt height.
                var cabFront = p.At(p.Shape.CabinFront);
                ShapeKit.Box(b, new(0f, p.Belt + 0.01f, cabFront - 0.03f), new(hw * 1.5f, 0.015f, 0.02f));
                material = palette.WhiteLamp;
                break;
            // Handles the six sequence kinds. It also catches any kind without a case of its own,
            // which would come out as the third amber box on the right, so a new LampKind needs
            // its own case above.
            default:
                var step = kind switch
                {
                    LampKind.SequenceLeft1 or LampKind.SequenceRight1 => 0,
                    LampKind.SequenceLeft2 or LampKind.SequenceRight2 => 1,
                    _ => 2,
                };
                var sign = kind is LampKind.SequenceLeft1 or LampKind.SequenceLeft2 or LampKind.SequenceLeft3 ? -1f : 1f;
                // Centres lie at 0.45, 0.60 and 0.75 of hw and each box is 0.12 of hw wide,
                // leaving gaps of 0.03. With hw = 0.9, SequenceLeft2 has step 1 and sign -1, so x
                // = -(0.405 + 0.135) = -0.54.
                ShapeKit.Box(b, new(sign * (hw * 0.45f + step * hw * 0.15f), tailY, rear - 0.01f), new(hw * 0.12f, 0.08f, 0.03f));
                material = palette.Amber;
                break;
        }

        // The builder is returned unbuilt because the mesh takes its name from the table row,
        // which only the caller knows.
        return (b, material);
    }

    /// <summary>
    /// One row of the table. Car is matched against the plan's model number, and Link assigns the
    /// object to one field. Name and that field are written separately and nothing checks that they
    /// agree, so keep them in step when adding a row.
    /// </summary>
    private sealed record LampEntry(string Name, int Car, LampKind Kind, Action<CarControleScriptAndroid, GearSwich, GameObject> Link)
    {
        /// <summary>
        /// False unless a row sets it, so a new lamp starts hidden by default.
        /// </summary>
        public bool StartsShown { get; init; }
    }
}
