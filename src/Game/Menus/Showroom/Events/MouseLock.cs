using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>Blocks the effect buttons' canvas for a while after an effect button, so an effect plays out before the next.</summary>
public sealed class MouseLock : ShowroomService<MouseLock>
{
    public const float LockSeconds = 4f;

    /// <summary>The hit tester of the canvas holding the effect buttons.</summary>
    public GraphicRaycaster? raycaster;

    /// <summary>Blocks the canvas now and frees it <see cref="LockSeconds"/> after the latest call.</summary>
    public void Lock()
    {
        SetDeactive();
        CancelInvoke(SetActive);
        Invoke(SetActive, LockSeconds);
    }

    public void SetDeactive()
    {
        if (raycaster is not null)
        {
            raycaster.Enabled = false;
        }
    }

    public void SetActive()
    {
        if (raycaster is not null)
        {
            raycaster.Enabled = true;
        }
    }
}
