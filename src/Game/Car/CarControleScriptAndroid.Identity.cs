using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

public partial class CarControleScriptAndroid
{
    /// <summary>
    /// Which model this object is: offline the stored car number and paint; networked, the own car takes the
    /// local player's "CarNum" and this device's paint, a remote copy its owner's "CarNum" and "ColorNum".
    /// </summary>
    private void ReadIdentity()
    {
        var net = World.Network;
        if (!net.IsConnected)
        {
            MultiChk = 1;
            SaveData = CheckedCarNumber(World.Prefs.GetInt(PrefKeys.CarNum), $"Stored \"{PrefKeys.CarNum}\"");
            ReadOwnPaint();
        }
        else if (myView is { IsMine: true })
        {
            MultiChk = 1;
            SaveData = CheckedCarNumber(net.LocalPlayer.IntProperty(PlayerProps.CarNum), $"Player property \"{PlayerProps.CarNum}\"");
            ReadOwnPaint();
        }
        else if (myView?.Owner is { } owner)
        {
            // The owner's own properties: a nickname search would mix up players of the same name.
            SaveData = CheckedCarNumber(owner.IntProperty(PlayerProps.CarNum), $"{owner.NickName}'s \"{PlayerProps.CarNum}\"");
            SaveData2 = CheckedPaint(owner.IntProperty(PlayerProps.ColorNum), $"{owner.NickName}'s \"{PlayerProps.ColorNum}\"");
        }
        else
        {
            SaveData = CheckedCarNumber(SaveData, "The scene's car number");
            SaveData2 = CheckedPaint(SaveData2, "The scene's paint index");
        }

        if (net.IsConnected && SaveData == CarNumber.Motorbike)
        {
            if (CarOBJ.IsAlive())
            {
                CarOBJ.Name = "NoneCar";
            }

            if (MotorOBJ.IsAlive())
            {
                MotorOBJ.Name = "Car";
            }
        }
    }

    private void ReadOwnPaint()
    {
        ColNum = PrefKeys.CarColNum(SaveData);
        SaveData2 = CheckedPaint(World.Prefs.GetInt(ColNum), $"Stored \"{ColNum}\"");
    }

    /// <summary>A car number from outside (a stored or networked value) that names no model falls back to model 0.</summary>
    private int CheckedCarNumber(int? car, string source)
    {
        if (car is { } number && CarNumber.IsValid(number))
        {
            return number;
        }

        World.Log.Warning($"{source} {(car is null ? "is missing" : $"{car} is not a car model")}; the car is set up as {CarNumber.NameOf(CarNumber.Accent)}");
        return CarNumber.Accent;
    }

    /// <summary>A paint index outside the swatch list leaves the model's own colours.</summary>
    private int CheckedPaint(int? paint, string source)
    {
        if (paint is { } index && index >= 0 && index < colorButtons.Length)
        {
            return index;
        }

        World.Log.Warning($"{source} {(paint is null ? "is missing" : $"{paint} is not a paint swatch")}; the car keeps its own colours");
        return 0;
    }
}
