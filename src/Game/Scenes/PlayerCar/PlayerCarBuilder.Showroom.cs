using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Menus;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class PlayerCarBuilder
{
    /// <summary>
    /// One car as it stands in the showroom: the same body, visible wheels, interior and lamps the player car is built
    /// from, with "PaintPos", but no colliders, sounds or cockpit; the cars whose paint washes over them carry their
    /// paint wave. The object is named by the car number and starts hidden.
    /// </summary>
    public static ShowroomModel BuildShowroomModel(World world, Transform parent, int car)
    {
        var palette = new CarPalette();
        var model = world.CreateObject(CarNumber.NameOf(car), parent);
        if (ShowroomSlots.All[car].PaintWave)
        {
            var wave = model.AddComponent<CarBodyColor>();
            (wave.ThisCarNum, wave.SceneCheckv, wave.Thisone) = (car, 1, model);
        }

        if (car == CarNumber.Motorbike)
        {
            var (bike, _) = BuildBikeModel(world, model.Transform, palette);
            StandOnParent(model, BikeGround);
            model.SetActive(false);
            return new ShowroomModel(model, bike.GameObject, null, []);
        }

        // The builders link what they make into a car and a cockpit; the showroom has neither, so they link into
        // detached ones that nothing runs.
        var links = new CarControleScriptAndroid();
        var cockpit = new GearSwich();
        var number = CarNumber.BodyModel(car);
        var plan = new CarBodyPlan(CarModelTable.Get(number)!, PlayerCarLooks.Get(number));
        var body = BuildBody(world, model.Transform, number, plan, palette, links, cockpit);
        body.SetActive(true);
        var members = AttachPartToggles(world, body, number, links, cockpit, showroom: true);
        var rows = CarPartMembers.For(number);
        var parts = members.Select((member, i) => new ShowroomPart(rows[i].Button, rows[i].Label, member)).ToArray();
        BuildVisibleWheels(world, model.Transform, number, plan, palette, links).SetActive(true);
        BuildInterior(world, model.Transform, number, plan, palette, cockpit).SetActive(true);
        StandOnParent(model, plan.Ground);
        model.SetActive(false);
        var ferrari = car == CarNumber.Ferrari
            ? new FerrariLivery([links.FerrariMat, links.FerrariMat1, links.FerrariMat2], links.FerrariRed, links.FerrariWhite)
            : null;
        return new ShowroomModel(model, body, ferrari, parts);
    }

    /// <summary>Lifts the model's parts so its tyres touch the parent's origin.</summary>
    private static void StandOnParent(GameObject model, float ground)
    {
        for (var i = 0; i < model.Transform.ChildCount; i++)
        {
            model.Transform.GetChild(i).LocalPosition -= new Vector3(0f, ground, 0f);
        }
    }
}

/// <summary>A showroom model, the object its paint table's paths start from, for car 10 its livery, and its part members.</summary>
public sealed record ShowroomModel(GameObject Model, GameObject PaintBody, FerrariLivery? Ferrari, IReadOnlyList<ShowroomPart> Parts);

/// <summary>A part member of a showroom model, under the name of the car panel's button that works it, and its caption there.</summary>
public sealed record ShowroomPart(string Button, string? Label, Behaviour Member);

/// <summary>Car 10's three stripes and the red and white materials they can wear.</summary>
public sealed record FerrariLivery(MeshRenderer?[] Stripes, Material? Red, Material? White);
