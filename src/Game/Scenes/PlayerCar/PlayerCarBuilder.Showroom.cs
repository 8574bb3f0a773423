using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

public static partial class PlayerCarBuilder
{
    /// <summary>
    /// One car as it stands in the showroom: the same body, visible wheels, interior and lamps the player car is built
    /// from, with "PaintPos", but no colliders, sounds or cockpit. The object is named by the car number and starts hidden.
    /// </summary>
    public static GameObject BuildShowroomModel(World world, Transform parent, int car)
    {
        var palette = new CarPalette();
        var model = world.CreateObject(CarNumber.NameOf(car), parent);
        if (car == CarNumber.Motorbike)
        {
            BuildBikeModel(world, model.Transform, palette);
            StandOnParent(model, BikeGround);
            model.SetActive(false);
            return model;
        }

        // The builders link what they make into a car and a cockpit; the showroom has neither, so they link into
        // detached ones that nothing runs.
        var links = new CarControleScriptAndroid();
        var cockpit = new GearSwich();
        var number = CarNumber.BodyModel(car);
        var plan = new CarBodyPlan(CarModelTable.Get(number)!, PlayerCarLooks.Get(number));
        BuildBody(world, model.Transform, number, plan, palette, links, cockpit).SetActive(true);
        BuildVisibleWheels(world, model.Transform, number, plan, palette, links).SetActive(true);
        BuildInterior(world, model.Transform, number, plan, palette, cockpit).SetActive(true);
        StandOnParent(model, plan.Ground);
        model.SetActive(false);
        return model;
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
