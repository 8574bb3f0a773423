using DrivingExam.Game.Car;
using DrivingExam.Game.CockpitExam;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Character;

/// <summary>
/// The character mode's spot on the player car: it owns the fuel gauge the car burns and the attendant refills,
/// and reads the cockpit's belt, speed, door and driver flags.
/// </summary>
public class InteractionCar : Behaviour
{
    /// <summary>Fuel added per second while the attendant fills the tank.</summary>
    public const float FillRate = 0.11f;

    /// <summary>The attendant's refuelling animation runs this long before the fuel flows.</summary>
    public const float FlowDelay = 2.3f;

    /// <summary>The attendant goes home this long after the tank is full.</summary>
    public const float ReturnDelay = 10f;

    /// <summary>The fuel gauge; its <see cref="CircularProgressBar.m_FillAmount"/> is the fuel level, 1 full.</summary>
    public CircularProgressBar? FuelBar;

    /// <summary>The gauge image the fuel colour rule colours.</summary>
    public Image? GasbarUI;

    public GearSwich? imt2;

    /// <summary>1 for the quick attendant, who fills to half; 0 fills to full.</summary>
    public int MoveWorker;

    /// <summary>1 while fuel flows.</summary>
    public int Duration;

    /// <summary>The car number, from the stored "carnum".</summary>
    public int SaveData;

    public AudioSource? fuelSound;
    public AudioSource? ElecSound;
    public AudioSource? fuelEndSound;

    /// <summary>The fuel button of the spot, hidden when a refill ends.</summary>
    public GameObject? GasBtn;

    private bool Electric => CarNumber.IsElectric(SaveData);

    private float FillTarget => MoveWorker == 1 ? 0.5f : 1f;

    /// <summary>The character is back at the driver's seat: a driver who was out is in again.</summary>
    public void perchk()
    {
        if (imt2.IsAlive() && imt2.PersonOutChk == 1)
        {
            imt2.CarChk();
            imt2.PersonOutChk = 0;
        }
    }

    /// <summary>
    /// The car's own refuel button: the attendant comes to the fuel cap, the cockpit shows the gauge large in the middle
    /// of the screen, and the fuel flows once his refuelling has begun.
    /// </summary>
    public void GasStart()
    {
        if (!imt2.IsAlive() || imt2.GasFillChk == 1 || Duration == 1)
        {
            return;
        }

        imt2.GasFillChk = 1;
        imt2.imt?.GasStart();
        if (imt2.HideUi == 0)
        {
            imt2.hidenUi();
        }

        Invoke(FillFuel, FlowDelay);
    }

    /// <summary>The fuel starts to flow, with the charging sound for the electric cars.</summary>
    public void FillFuel()
    {
        Duration = 1;
        var sound = Electric ? ElecSound : fuelSound;
        if (sound.IsAlive())
        {
            sound.Play();
        }
    }

    /// <summary>Sends the attendant home.</summary>
    public void ReturnGasWorker() => imt2?.imt?.GasEnd();

    protected override void Start() => SaveData = World.Prefs.GetInt(PrefKeys.CarNum);

    protected override void Update()
    {
        if (Duration != 1 || FuelBar is null)
        {
            return;
        }

        // The level stops at the target rather than passing it; the refill ends as it gets there.
        FuelBar.m_FillAmount = MathF.Min(FuelBar.m_FillAmount + Time.DeltaTime * FillRate, FillTarget);
        if (GasbarUI.IsAlive())
        {
            GasbarUI.Color = CircularProgressBar.GaugeColour(FuelBar.m_FillAmount, GasbarUI.Color);
        }

        if (FuelBar.m_FillAmount >= FillTarget)
        {
            EndRefill();
        }
    }

    private void EndRefill()
    {
        Duration = 0;
        if (fuelEndSound.IsAlive())
        {
            fuelEndSound.Play();
        }

        var sound = Electric ? ElecSound : fuelSound;
        if (sound.IsAlive())
        {
            sound.Stop();
        }

        if (imt2.IsAlive())
        {
            // The display comes back while the refill still counts, so the enlarged gauge goes back to its corner;
            // a display the player has brought back already stays as it is.
            if (imt2.HideUi == 1)
            {
                imt2.hidenUi();
            }

            imt2.GasFillChk = 0;
            imt2.imt?.GasBtnCar.SetActiveIfAlive(false);
        }

        GasBtn.SetActiveIfAlive(false);
        Invoke(ReturnGasWorker, ReturnDelay);
    }
}
