using System.Globalization;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// An announcement before a crossing: it pops up the distance sign, shows the coming manoeuvre's arrow and hands the
/// arrow and distance to the scene controller, which draws the arrow strip and speaks.
/// </summary>
public class NaviColl : RoadTrigger
{
    private const float PopupTime = 4f;
    private const float CloseTime = 1f;

    // The announcement code and the distance it announces: 150 announces 100.
    private static readonly Dictionary<int, int> Distances = new() { [300] = 300, [150] = 100, [10] = 10 };

    public int CollN;
    public Text? Mtext;
    public Animator? NaviAnim;
    public Sprite? NaviSprite1;
    public Sprite? NaviSprite2;
    public Sprite? NaviSprite3;
    public Sprite? NaviSprite4;
    public Image? NaviObject;
    public GameObject? NaviObject2;

    /// <summary>The arrow: 1 and 2 the two turns, 3 straight on, 4 a U-turn; any other value announces only the distance.</summary>
    public int NaviNum;

    /// <summary>Which of the two arrow strips the controller shows.</summary>
    public int Navi2;

    protected override void OnCarEnter(GameObject car)
    {
        if (!car.CompareTag(Tags.MainCar) || imt4 is not { IsDestroyed: false } scene)
        {
            return;
        }

        scene.Navi2Var = Navi2;
        if (Distances.TryGetValue(CollN, out var distance))
        {
            scene.NaviDistance = distance;
            NaviObject2.SetActiveIfAlive(true);
            if (Mtext.IsAlive())
            {
                Mtext.Value = distance.ToString(CultureInfo.InvariantCulture);
            }

            if (NaviAnim.IsAlive())
            {
                NaviAnim.SetBool("Open", true);
            }

            Invoke(NaviOff, PopupTime);
        }

        if (NaviNum is < 1 or > 4)
        {
            return;
        }

        if (NaviObject.IsAlive())
        {
            NaviObject.Sprite = NaviNum switch
            {
                1 => NaviSprite1,
                2 => NaviSprite2,
                3 => NaviSprite3,
                _ => NaviSprite4,
            };
        }

        scene.NaviVar = NaviNum;
        scene.Navi2();
    }

    public void NaviOff()
    {
        if (NaviAnim.IsAlive())
        {
            NaviAnim.SetBool("Open", false);
        }

        Invoke(NaviOff2, CloseTime);
    }

    public void NaviOff2() => NaviObject2.SetActiveIfAlive(false);
}
