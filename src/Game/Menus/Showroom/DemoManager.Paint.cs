using DrivingExam.Game.Car;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

public partial class DemoManager
{
    /// <summary>How long the delay image blocks the colour menu after a repaint.</summary>
    public const float RepaintDelay = 1.4f;

    /// <summary>The order in which the saved paint goes back onto the turntable's cars.</summary>
    private static readonly int[] SavedPaintOrder = [11, 12, 5, 13, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 8, 4, 0, 10];

    public Image?[] colorButtons = [];
    public AudioSource? ColorSound;
    public GameObject? ChangeDealyI;
    public MeshRenderer? FerrariMat;
    public MeshRenderer? FerrariMat1;
    public MeshRenderer? FerrariMat2;
    public Material? FerrariRed;
    public Material? FerrariWhite;
    public int FerrariCol;
    public int SaveData2;

    /// <summary>The object under each model that the paint table's paths and "PaintPos" hang from.</summary>
    public GameObject?[] paintBodies = new GameObject?[CarNumber.Count];

    /// <summary>A showroom swatch: paints the shown car, keeps the choice for it and blocks the menu a moment.</summary>
    public void changeColor(int no)
    {
        ChangeDealyI.SetActiveIfAlive(true);
        Invoke(ChangeDelay, RepaintDelay);
        ColorSound?.Play();
        if (!CarControleScriptAndroid.HasPaintKey(index))
        {
            return;
        }

        if (CarControleScriptAndroid.SwatchColour(colorButtons, no) is not { } colour)
        {
            // Stored, a swatch that does not exist would be read back at every start.
            World.Log.Warning($"Paint swatch {no} is not one of the showroom's {colorButtons.Length}; nothing is painted or stored");
            return;
        }

        var prefs = World.Prefs;
        prefs.SetInt(PrefKeys.CarColNum(index), no);
        if (paintBodies[index] is not { } body || !body.IsAlive())
        {
            return;
        }

        if (index == CarNumber.Ferrari)
        {
            var red = no == CarControleScriptAndroid.FerrariRedPaint;
            prefs.SetInt(PrefKeys.FerrariCol, red ? 1 : 0);
            PaintFerrari(body, red, red ? CarControleScriptAndroid.SwatchColour(colorButtons, CarControleScriptAndroid.FerrariRedSwatch) : colour);
            return;
        }

        var start = (body.Transform.Find(DemoManagerJuhang.PaintMarker) ?? body.Transform).Position;
        CarControleScriptAndroid.PaintModel(body.Transform, index, colour, start);
    }

    /// <summary>Delayed call by name: the colour menu takes clicks again.</summary>
    public void ChangeDelay() => ChangeDealyI.SetActiveIfAlive(false);

    /// <summary>Every car's saved paint; 0, no key or a swatch that does not exist keeps the model's own colours.</summary>
    private void ApplySavedPaint(IPreferences prefs)
    {
        FerrariCol = prefs.GetInt(PrefKeys.FerrariCol);
        foreach (var car in SavedPaintOrder)
        {
            SaveData2 = prefs.GetInt(PrefKeys.CarColNum(car));
            if (SaveData2 == 0 || paintBodies[car] is not { } body || !body.IsAlive())
            {
                continue;
            }

            if (CarControleScriptAndroid.SwatchColour(colorButtons, SaveData2) is not { } colour)
            {
                World.Log.Warning($"Stored \"{PrefKeys.CarColNum(car)}\" {SaveData2} is not a paint swatch; {CarNumber.NameOf(car)} keeps its own colours");
                continue;
            }

            if (car == CarNumber.Ferrari)
            {
                var red = FerrariCol == 1;
                PaintFerrari(body, red, red ? CarControleScriptAndroid.SwatchColour(colorButtons, CarControleScriptAndroid.FerrariRedSwatch) : colour);
            }
            else
            {
                CarControleScriptAndroid.PaintModel(body.Transform, car, colour);
            }
        }
    }

    private void PaintFerrari(GameObject body, bool red, Color? colour) =>
        CarControleScriptAndroid.PaintFerrari(body.Transform, [FerrariMat, FerrariMat1, FerrariMat2], red ? FerrariRed : FerrariWhite, colour);
}
