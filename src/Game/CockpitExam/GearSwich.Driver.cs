/*
 * Holds the object references for the station attendant, the character mode, the driver's figures
 * and the steering wheels, with no logic of its own. No field has an initializer, so each is null
 * until something assigns it, and a reader must allow for that, as the class's other methods do
 * with IsAlive and SetActiveIfAlive.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    // The station attendant and his volumes.
    public Collider? GasWorkerCol1;
    public Collider? GasWorkerCol2;
    public GameObject? GasWorkObj;
    public GameObject? GasWorkObj2;
    public Animator? GasWorker;
    public Animator? GasWorker2;

    // The character mode's objects.
    public GameObject? CharPhy;
    public Collider? CharColl;
    public GameObject? CharCam;
    public GameObject? CharUi;
    public GameObject? JumpBtn;
    public GameObject? FlyBtn;
    public GameObject? MoveBtn;
    public GameObject? CMenuBtn;
    public Animator? AvataAnimator;
    /// <summary>
    /// The two avatars are not GameObjects, so unlike the figures around them they can't be shown
    /// or hidden by switching them active.
    /// </summary>
    public Avatar? FemaleAvatar;
    public Avatar? MaleAvatar;

    // The driver inside and outside the car.
    public GameObject? PersonPosition;
    public GameObject? Person1;
    public GameObject? Person2;
    public GameObject? CarInActive;
    public GameObject? CarInActiveWoman;
    public GameObject? CarInPerson;
    public GameObject? CarInPerson2;
    public GameObject? CarInPerson3;
    public GameObject? CarInPersonFirst;
    public GameObject? CarOutPerson;
    public GameObject? CarOutPersonWoman;
    public GameObject? CarOutPersonMan;

    // Steering wheels inside the car.
    public GameObject? CarInHandle_Cars;
    public GameObject? CarInHandle_Bolide;
    public GameObject? CarInHandle_Tesla;
    /// <summary>
    /// Only the Tesla, Mustang and NoFerrari wheels have a DownCamera partner; code that switches
    /// wheels in pairs can't expect one for Cars or Bolide.
    /// </summary>
    public GameObject? CarInHandle_Tesla_DownCamera;
    public GameObject? CarInHandle_Mustang;
    public GameObject? CarInHandle_Mustang_DownCamera;
    public GameObject? CarInHandle_NoFerrari;
    public GameObject? CarInHandle_NoFerrari_DownCamera;
}
