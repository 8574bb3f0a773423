using System.Collections;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    public virtual void EndInvoke()
    {
    }

    /// <summary>A course-test penalty or panel; until the panels are built the code is only recorded in the log.</summary>
    public virtual void gamjumwin(int number)
    {
        World.Log.Info("Course-test panel: " + number.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public virtual void gamjumokwin()
    {
    }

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

    public virtual void LoadSceneIn2()
    {
    }

    public virtual void escapebtn()
    {
    }

    public virtual void homebtn()
    {
    }

    public virtual void LoadSceneIn()
    {
    }

    public virtual void EndMessage()
    {
    }

    public virtual void SchoolMessage()
    {
    }

    public virtual void CrossMessage()
    {
    }

    public virtual void SpeedMessage()
    {
    }

    public virtual void SpeedMessage2()
    {
    }

    public virtual void CrossMessage2()
    {
    }

    public virtual void SchoolMessage2()
    {
    }

    public virtual void SchoolMessage3()
    {
    }

    public virtual void ValueChangeCheck2()
    {
    }

    public virtual void SpeedIvk()
    {
    }

    public virtual void ButtoncheckFun(int other)
    {
    }

    public virtual void ButtonInvok()
    {
    }

    public virtual void EnginChk()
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

    public virtual void InpersonH()
    {
    }

    public void SpeakInvoke()
    {
    }

    public void SpeakGuide2(int Num)
    {
    }

    public void VoiceMessage(int Num)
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
