using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>
/// A road-test rule volume. It judges the player's car only, the body the scene controller names: a traffic car or the
/// walking character passing through changes nothing. Each contact comes once per body, whatever its colliders.
/// </summary>
public abstract class RoadTrigger : BodyTrigger
{
    /// <summary>The road-test scene controller: the blackboard and the penalties.</summary>
    public SceneJuhang? imt4;

    protected sealed override void OnBodyEnter(GameObject body)
    {
        if (IsPlayerCar(body))
        {
            OnCarEnter(body);
        }
    }

    protected sealed override void OnBodyStay(GameObject body)
    {
        if (IsPlayerCar(body))
        {
            OnCarStay(body);
        }
    }

    protected sealed override void OnBodyExit(GameObject body)
    {
        if (IsPlayerCar(body))
        {
            OnCarExit(body);
        }
    }

    protected virtual void OnCarEnter(GameObject car)
    {
    }

    protected virtual void OnCarStay(GameObject car)
    {
    }

    protected virtual void OnCarExit(GameObject car)
    {
    }

    /// <summary>Raises a road-test penalty; the controller decides whether it counts.</summary>
    protected void Gamjum(int code)
    {
        if (imt4.IsAlive())
        {
            imt4.Gamjum(code);
        }
    }

    private bool IsPlayerCar(GameObject body) => imt4.IsAlive() && imt4.MainCar == body;
}
