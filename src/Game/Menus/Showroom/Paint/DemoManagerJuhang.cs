using System.Numerics;
using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>The in-car palette's paint: a swatch repaints the driven car or motorbike at once and keeps the choice.</summary>
public sealed class DemoManagerJuhang : Behaviour
{
    /// <summary>The child of a model body where the paint wave starts.</summary>
    public const string PaintMarker = "PaintPos";

    /// <summary>The driven car's model bodies by car number (the paint table's paths start from them).</summary>
    public GameObject?[] sportsCars = new GameObject?[CarNumber.Count];

    /// <summary>The motorbike's "Bike" model.</summary>
    public GameObject? Bike;

    public int index;
    public Image?[] colorButtons = [];
    public AudioSource? ColorSound;

    /// <summary>The last start point handed to the paint wave.</summary>
    public Vector3 PositionCar;

    public void changeColor(int no)
    {
        index = World.Prefs.GetInt(PrefKeys.CarNum);
        if (CarControleScriptAndroid.SwatchColour(colorButtons, no) is not { } colour)
        {
            // Stored, a swatch that does not exist would be read back at every start.
            World.Log.Warning($"Paint swatch {no} is not one of the palette's {colorButtons.Length}; nothing is painted or stored");
            return;
        }

        var keyed = CarControleScriptAndroid.HasPaintKey(index);
        if (keyed)
        {
            World.Prefs.SetInt(PrefKeys.CarColNum(index), no);
        }

        ColorSound?.Play();
        if (!keyed || index == CarNumber.Ferrari)
        {
            return;
        }

        var body = index == CarNumber.Motorbike ? Bike : sportsCars[CarNumber.BodyModel(index)];
        if (!body.IsAlive())
        {
            return;
        }

        PositionCar = (body!.Transform.Find(PaintMarker) ?? body.Transform).Position;
        CarControleScriptAndroid.PaintModel(body.Transform, index, colour, PositionCar);
    }
}
