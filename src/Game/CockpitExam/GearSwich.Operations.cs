/*
 * Gives a group of the cockpit's parameterless operations bodies that are empty, so running one of
 * them returns at once and changes no field, clock, sound or scene. The virtual ones can be given
 * work by an override in a derived class, while Gaswork, Disconnect and PoutChk cannot be
 * overridden.
 */
using System.Collections;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    public virtual void SWCamera()
    {
    }

    public virtual void pause()
    {
    }

    public virtual void pausePerson()
    {
    }

    public virtual void continuebtn()
    {
    }

    public virtual void continuebtnPerson()
    {
    }

    public virtual void playagainbtn()
    {
    }

    public virtual void playagainbtnPerson()
    {
    }

    public virtual void playagainbtnParking()
    {
    }

    public virtual void LoadSceneInParking()
    {
    }

    public virtual void playagainbtnPlayGround()
    {
    }

    public virtual void LoadScenePlayGround()
    {
    }

    public virtual void playagainbtnRacingTrack()
    {
    }

    public virtual void LoadSceneRacingTrack()
    {
    }

    public virtual void escapebtn()
    {
    }

    public virtual void PersonChk()
    {
    }

    public virtual void CarChk()
    {
    }

    public virtual void InpersonInvoke()
    {
    }

    /// <summary>
    /// Start schedules this 0.3 seconds after the set-up, and with this body the timer runs out
    /// without effect.
    /// </summary>
    public virtual void InpersonH()
    {
    }

    public void Gaswork()
    {
    }

    public void Disconnect()
    {
    }

    public void PoutChk()
    {
    }
}
