using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

public partial class CarControleScriptAndroid
{
    /// <summary>The swatch whose colour the car 10 red body takes.</summary>
    public const int FerrariRedSwatch = 10;

    /// <summary>The paint index that gives car 10 its red materials when "FerrariCol" is 1.</summary>
    public const int FerrariRedPaint = 9;

    private static readonly Func<CarControleScriptAndroid, GameObject?>[] FerrariAndBugattiButtons =
        [c => c.FerrariDoorBtn, c => c.LaFerrariDoorBtn, c => c.BugattiSpoilerBtn, c => c.LaFerrariSpoilerBtn];

    /// <summary>Per model: the painted parts (path under the body and material slot) and the part buttons hidden and shown.</summary>
    private static readonly PaintRow[] PaintRows =
    [
        new(CarNumber.Accent, Parts(("Body00", 0)), [], [c => c.AccentupBtn]),
        new(CarNumber.Truck, [], FerrariAndBugattiButtons, []),
        new(CarNumber.Bus, [], FerrariAndBugattiButtons, []),
        new(CarNumber.Bugatti, [], FerrariAndBugattiButtons, [c => c.BugattiSpoilerBtn]),
        new(CarNumber.Spark, Parts(("Body00", 0)), [], [c => c.SparkupBtn]),
        new(CarNumber.LamborAven, Parts(("Body00", 0), ("Body01", 0), ("Body02", 0)), [c => c.AvenDoorBtn], [c => c.AvenupBtn]),
        new(CarNumber.Carnival, [], FerrariAndBugattiButtons, []),
        new(CarNumber.LamboSentena, [], FerrariAndBugattiButtons, []),
        new(CarNumber.R8, Parts(("Body00", 0), ("Body01", 0), ("Body02", 0)), [c => c.R8DoorBtn], [c => c.R8upBtn]),
        new(CarNumber.K9, [], FerrariAndBugattiButtons, []),
        new(CarNumber.Ferrari, [], [], [c => c.FerrariDoorBtn]) { FerrariRule = true },
        new(CarNumber.LaFerrari, Parts(("Body00", 0), ("Body01", 0), ("Body02", 0), ("Body03", 0)), [c => c.LaFerrariDoorBtn, c => c.LaFerrariSpoilerBtn], [c => c.LafeupBtn]),
        new(CarNumber.Motorbike, Parts(("Body00", 0)), [], []),
        new(CarNumber.Lykan, Parts(("Body00", 0), ("Body01", 2), ("Body02", 2), ("Body03", 0)), [c => c.LykanDoorBtn, c => c.LykanSpoilerBtn], [c => c.LykanupBtn]),
        new(CarNumber.Sorento, [], [c => c.LaFerrariDoorBtn, c => c.LaFerrariSpoilerBtn, c => c.FerrariDoorBtn, c => c.BugattiSpoilerBtn], []),
        new(CarNumber.Veneno, Parts(("Body00", 0), ("Body01", 0), ("Body02", 0), ("Body03", 0), ("Body04", 0)), [c => c.VenenoDoorBtn, c => c.VenenoLightBtn], [c => c.VenenoRSWinL, c => c.VenenoRSWinR, c => c.VenenoupBtn]) { VenenoInvoke = true },
        new(CarNumber.VenenoRs, Parts(("Body00", 0), ("Body01", 0), ("Body02", 0), ("Body03", 0), ("Body04", 0)), [c => c.VenenoRSWinL, c => c.VenenoRSWinR, c => c.VenenoDoorBtn], [c => c.VenenoupRsBtn]) { VenenoInvoke = true },
        new(CarNumber.G70, Parts(("Body00", 0), ("Body01", 0), ("Body02", 0)), [c => c.G70DoorBtn, c => c.G70sunroofBtn, c => c.G70trunkBtn, c => c.G70spoBtn], [c => c.G70upBtn]),
        new(CarNumber.Camaro, Parts(("Body00", 0), ("U_MC01/Body01", 0), ("U_MC01/Body02", 0), ("U_MC01/Body03", 0)), [], [c => c.CamaroupBtn]),
        new(CarNumber.Mclaren, Parts(("Body00", 0), ("Body04", 0), ("Body05", 0), ("DoorR/Body02", 0), ("DoorL/Body01", 0), ("U_SSC03/Wing/Body03", 0)), [], [c => c.MclarenupBtn]),
        new(
            CarNumber.Sian,
            Parts(("Body00", 0), ("DoorL/Body01", 0), ("DoorR/Body02", 0), ("Body03", 1), ("CaliperFL/Body07", 0), ("CaliperFR/Body04", 0), ("CaliperRR/Body05", 0), ("CaliperRL/Body06", 0), ("Body08", 1), ("Body09", 1), ("Body10", 0)),
            [],
            [c => c.SianupBtn]) { VenenoInvoke = true },
        new(
            CarNumber.Bolide,
            Parts(("Body00", 0), ("DoorL/Body01", 2), ("DoorR/Body02", 2), ("BolideWheel/WheelFL/Body03", 2), ("BolideWheel/WheelFR/Body04", 2), ("BolideWheel/WheelRL/Body05", 2), ("BolideWheel/WheelRR/Body06", 2)),
            [],
            [c => c.BolideupBtn]),
        new(CarNumber.Tesla, Parts(("Body00", 0), ("Body01", 0), ("Body02", 0), ("Body03", 0), ("Body04", 2), ("Spoiler/Body05", 0)), [], [c => c.TeslaupBtn]),
        new(CarNumber.N74, Parts(("Body00", 0), ("Body01", 0), ("Body02", 0)), [], [c => c.N74upBtn]),
        new(CarNumber.Mustang, Parts(("Body00", 0), ("Body01", 0), ("Body02", 0), ("Body03", 0)), [], [c => c.MustangupBtn]),
    ];

    /// <summary>
    /// The painted parts of a model, in painting order (path under the model body, material slot), the same in the
    /// showroom and on the road; the motorbike's is under its "Bike" model.
    /// </summary>
    public static IReadOnlyList<(string Path, int Slot)> PaintedParts(int car) =>
        CarNumber.IsValid(car) ? PaintRows[car].Parts : [];

    /// <summary>Whether the car keeps a paint choice under "carcolnum" (the truck, bus, Bugatti, Carnival, Sentena, K9 and Sorento do not).</summary>
    public static bool HasPaintKey(int car) => CarNumber.IsValid(car) && (PaintRows[car].Parts.Length > 0 || PaintRows[car].FerrariRule);

    /// <summary>The colour of a swatch image, or none when the index names no swatch.</summary>
    public static Color? SwatchColour(Image?[] swatches, int index) =>
        index >= 0 && index < swatches.Length && swatches[index].IsAlive() ? swatches[index]!.Color : null;

    /// <summary>
    /// Gives every listed part of a model its main colour and, for a repaint, the wave's start point; a part missing
    /// from the model, or without that material slot, is passed over.
    /// </summary>
    public static void PaintModel(Transform body, int car, Color colour, Vector3? start = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        foreach (var (path, slot) in PaintedParts(car))
        {
            if (body.Find(path)?.GameObject.GetComponent<MeshRenderer>() is not { } r || slot >= r.MaterialCount)
            {
                continue;
            }

            var material = r.Materials[slot];
            material.SetColor(Material.MainColorProperty, colour);
            if (start is { } p)
            {
                material.SetVector(Material.StartPosProperty, new Vector4(p, 0f));
            }
        }
    }

    /// <summary>Car 10's rule: the three stripes wear the red or the white material, the body and doors take the colour.</summary>
    public static void PaintFerrari(Transform body, MeshRenderer?[] stripes, Material? material, Color? colour)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (material is not null)
        {
            foreach (var r in stripes)
            {
                if (r.IsAlive())
                {
                    r!.SharedMaterial = material;
                }
            }
        }

        if (colour is not { } c)
        {
            return;
        }

        foreach (var part in (GameObject?[])[body.GameObject, body.Find("Door_L")?.GameObject, body.Find("Door_R")?.GameObject])
        {
            if (part?.GetComponent<MeshRenderer>() is { MaterialCount: > 0 } r)
            {
                r.Material.Color = c;
            }
        }
    }

    /// <summary>Paints the kept model from its paint index (0 leaves its colours) and sets its part buttons.</summary>
    private void PaintAndShowButtons()
    {
        if (!CarNumber.IsValid(SaveData))
        {
            return;
        }

        var row = PaintRows[SaveData];
        foreach (var hide in row.Hide)
        {
            hide(this).SetActiveIfAlive(false);
        }

        foreach (var show in row.Show)
        {
            show(this).SetActiveIfAlive(true);
        }

        if (row.FerrariRule)
        {
            PaintFerrari();
        }
        else if (SaveData2 != 0 && SwatchColour(colorButtons, SaveData2) is { } colour && ModelBody.IsAlive())
        {
            PaintModel(ModelBody!.Transform, SaveData, colour);
        }

        if (row.VenenoInvoke)
        {
            Invoke(venenoinvoke, 0.2f);
        }
    }

    /// <summary>Car 10 swaps whole materials: red with swatch 10's colour for paint 9 and "FerrariCol" 1, white otherwise.</summary>
    private void PaintFerrari()
    {
        FerrariCol = World.Prefs.GetInt(PrefKeys.FerrariCol);
        if (SaveData2 == 0)
        {
            return;
        }

        var red = SaveData2 == FerrariRedPaint && FerrariCol == 1;
        if (ModelBody.IsAlive())
        {
            PaintFerrari(ModelBody!.Transform, [FerrariMat, FerrariMat1, FerrariMat2], red ? FerrariRed : FerrariWhite, SwatchColour(colorButtons, red ? FerrariRedSwatch : SaveData2));
        }
    }

    private static (string Path, int Slot)[] Parts(params (string Path, int Slot)[] parts) => parts;

    private sealed record PaintRow(int Car, (string Path, int Slot)[] Parts, Func<CarControleScriptAndroid, GameObject?>[] Hide, Func<CarControleScriptAndroid, GameObject?>[] Show)
    {
        public bool FerrariRule { get; init; }

        public bool VenenoInvoke { get; init; }
    }
}
