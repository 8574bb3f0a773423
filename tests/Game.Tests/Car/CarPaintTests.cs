/*
 * Tests how the stored paint number reaches the materials of the player's car. Each test stores
 * its preferences in the callback, since the car reads them while setting itself up, and then
 * compares the renderers with SwatchKit.Colours. Tests that need a model's own colours first use
 * DrivingScene.Load, read them, and only then run the frame that sets up the car. Car 10 has
 * separate tests because a second preference decides about its stripes and swatch.
 */
using DrivingExam.Game.Car;
using DrivingExam.Game.Scenes;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car;

/// <summary>The kept model wears the stored paint swatch; car 10 swaps its materials by its own rule.</summary>
public sealed class CarPaintTests
{
    /// <summary>
    /// Takes the models from the same part list the car paints from, so a model given parts there
    /// is tested without a change here. Car 10 is left out for its own rule, and models without
    /// listed parts have nothing to check.
    /// </summary>
    public static TheoryData<int> PaintedModels()
    {
        var data = new TheoryData<int>();
        for (var car = 0; car < CarNumber.Count; car++)
        {
            // The motorbike is painted by the cockpit, on the ridden bike.
            if (car is not (CarNumber.Ferrari or CarNumber.Motorbike) && CarControleScriptAndroid.PaintedParts(car).Count > 0)
            {
                data.Add(car);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(PaintedModels))]
    public void A_stored_swatch_paints_every_listed_part_in_its_slot(int number)
    {
        const int swatch = 4;
        using var scene = DrivingScene.Start(p =>
        {
            p.SetInt(PrefKeys.CarNum, number);
            p.SetInt(PrefKeys.CarColNum(number), swatch);
        });
        var body = scene.Car.ModelBody!.Transform;
        Assert.Equal(swatch, scene.Car.SaveData2);
        Assert.Equal(PrefKeys.CarColNum(number), scene.Car.ColNum);
        // One renderer can hold several materials, so each entry names both the part's path below
        // the body and the material slot that takes the colour.
        foreach (var (path, slot) in CarControleScriptAndroid.PaintedParts(number))
        {
            var renderer = body.Find(path)!.GameObject.GetComponent<MeshRenderer>()!;
            Assert.Equal(SwatchKit.Colours[swatch], renderer.Materials[slot].GetColor(Material.MainColorProperty));
        }
    }

    /// <summary>
    /// Zero means unpainted, even though the swatch list has an entry 0. The check is that this
    /// entry does not end up on the body.
    /// </summary>
    [Fact]
    public void Paint_zero_leaves_the_model_its_own_colours()
    {
        using var scene = DrivingScene.Start(p => p.SetInt(PrefKeys.CarNum, CarNumber.Lykan));
        var part = scene.Car.ModelBody!.Transform.Find("Body01")!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(0, scene.Car.SaveData2);
        Assert.NotEqual(SwatchKit.Colours[0], part.SharedMaterials[2].Color);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-3)]
    public void A_stored_paint_outside_the_swatches_keeps_the_model_colours_with_a_warning(int stored)
    {
        using var scene = DrivingScene.Load(p =>
        {
            p.SetInt(PrefKeys.CarNum, CarNumber.Accent);
            p.SetInt(PrefKeys.CarColNum(CarNumber.Accent), stored);
        });
        var body = scene.Car.carnum[CarNumber.Accent]!.Transform.Find("Body00")!.GameObject.GetComponent<MeshRenderer>()!;
        // The colour is read before the first frame, while the model is still as the scene built
        // it; later it could already be painted.
        var own = body.SharedMaterials[0].Color;
        scene.World.RunFrames(1);
        // The rejected number is also replaced by 0 on the car, so code reading SaveData2 sees an
        // unpainted car instead of an index outside the list.
        Assert.Equal(0, scene.Car.SaveData2);
        Assert.Equal(own, body.SharedMaterials[0].Color);
        Assert.True(scene.World.Log.Contains($"{stored} is not a paint swatch", LogLevel.Warning));
    }

    /// <summary>
    /// Paint 9 with the red flag is shown as swatch 10, and paint 9 without it as swatch 9. The
    /// flag alone does nothing: paint 3 stays 3 and the stripes stay white.
    /// </summary>
    [Theory]
    [InlineData(9, 1, true, 10)]
    [InlineData(9, 0, false, 9)]
    [InlineData(3, 1, false, 3)]
    public void Car_10_wears_red_with_swatch_10_only_for_paint_9_with_ferrari_red_stored(int paint, int ferrariCol, bool red, int swatch)
    {
        using var scene = DrivingScene.Start(p =>
        {
            p.SetInt(PrefKeys.CarNum, CarNumber.Ferrari);
            p.SetInt(PrefKeys.CarColNum(CarNumber.Ferrari), paint);
            p.SetInt(PrefKeys.FerrariCol, ferrariCol);
        });
        var car = scene.Car;
        Assert.Equal(ferrariCol, car.FerrariCol);
        Assert.True(car.FerrariDoorBtn!.ActiveSelf);
        foreach (var stripe in (MeshRenderer?[])[car.FerrariMat, car.FerrariMat1, car.FerrariMat2])
        {
            // The stripes must hold the very material object, as two different materials could
            // share a colour.
            Assert.Same(red ? car.FerrariRed : car.FerrariWhite, stripe!.SharedMaterial);
        }

        var body = car.ModelBody!;
        // The body's own renderer and both doors are separate parts and have to match, or the
        // doors would stand out.
        foreach (var part in (GameObject[])[body, body.Transform.Find("Door_L")!.GameObject, body.Transform.Find("Door_R")!.GameObject])
        {
            Assert.Equal(SwatchKit.Colours[swatch], part.GetComponent<MeshRenderer>()!.SharedMaterials[0].Color);
        }
    }

    /// <summary>
    /// The red flag is stored but no paint is, so the flag must not reach the stripes. The door
    /// button belongs to the model and appears regardless of paint.
    /// </summary>
    [Fact]
    public void Car_10_without_paint_changes_no_material_but_shows_its_door_button()
    {
        using var scene = DrivingScene.Load(p =>
        {
            p.SetInt(PrefKeys.CarNum, CarNumber.Ferrari);
            p.SetInt(PrefKeys.FerrariCol, 1);
        });
        var car = scene.Car;
        var body = car.carnum[CarNumber.Ferrari]!.GetComponent<MeshRenderer>()!;
        var own = body.SharedMaterials[0].Color;
        var stripes = car.FerrariMat!.SharedMaterial;
        scene.World.RunFrames(1);
        Assert.True(car.FerrariDoorBtn!.ActiveSelf);
        Assert.Same(stripes, car.FerrariMat.SharedMaterial);
        Assert.Equal(own, body.SharedMaterials[0].Color);
    }

    /// <summary>
    /// Models 15 and 16 are told apart here: the windows and one roof button belong to 15, the
    /// other button to 16, so exactly one of the buttons shows.
    /// </summary>
    [Theory]
    [InlineData(CarNumber.Veneno, true)]
    [InlineData(CarNumber.VenenoRs, false)]
    public void The_veneno_rs_windows_show_only_on_the_veneno(int number, bool shown)
    {
        using var scene = DrivingScene.Start(p => p.SetInt(PrefKeys.CarNum, number));
        Assert.Equal(shown, scene.Car.VenenoRSWinL!.ActiveSelf);
        Assert.Equal(shown, scene.Car.VenenoRSWinR!.ActiveSelf);
        Assert.Equal(shown, scene.Car.VenenoupBtn!.ActiveSelf);
        Assert.Equal(!shown, scene.Car.VenenoupRsBtn!.ActiveSelf);
    }
}
