using System.Collections;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    public virtual void EndInvoke()
    {
    }

    public virtual void gamjumwin(int number)
    {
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

    public virtual void helptextClear()
    {
    }

    public virtual void keysw()
    {
    }

    public virtual void EngineSoundOn()
    {
    }

    public virtual void EngineSoundOn2()
    {
    }

    public virtual void EngineSoundOn3()
    {
    }

    public virtual void EngineSoundOn4()
    {
    }

    public virtual void EngineSoundOn5()
    {
    }

    public virtual void EngineSoundOn6()
    {
    }

    public virtual void EngineSoundOn7()
    {
    }

    public virtual void EngineSoundOn8()
    {
    }

    public virtual void EngineSoundOn9()
    {
    }

    public virtual void EngineSoundOn10()
    {
    }

    public virtual void EngineSoundOn11()
    {
    }

    public virtual void EngineSoundOn12_2()
    {
    }

    public virtual void EngineSoundOn13()
    {
    }

    public virtual void EngineSoundOn13_2()
    {
    }

    public virtual void EngineSoundOn13_3()
    {
    }

    public virtual void EngineSoundOn11_2()
    {
    }

    public virtual IEnumerator allowlight()
    {
        yield break;
    }

    public virtual IEnumerator allowlight2()
    {
        yield break;
    }

    public virtual IEnumerator dangerlightF()
    {
        yield break;
    }

    public virtual IEnumerator allowlightMustangL()
    {
        yield break;
    }

    public virtual IEnumerator allowlightMustangR()
    {
        yield break;
    }

    public virtual IEnumerator dangerlightMustang()
    {
        yield break;
    }

    public virtual void allowlightSW()
    {
    }

    public virtual void allowlightSW2()
    {
    }

    public virtual void dangerSW()
    {
    }

    public virtual void DangerlightoffMclaren()
    {
    }

    public virtual void DangerlightoffCamaro()
    {
    }

    public virtual void Wiperivk()
    {
    }

    public virtual void wiperSW()
    {
    }

    public virtual void lightSW()
    {
    }

    public virtual void lightupSW()
    {
    }

    public virtual void safebeltswf()
    {
    }

    public virtual void SafebeltOff()
    {
    }

    public virtual void sidegearsw()
    {
    }

    public virtual void updategear()
    {
    }

    public virtual void ValueChangeCheckBrake(float value)
    {
    }

    public virtual void ValueChangeCheckAccel(float value)
    {
    }

    public virtual void BrakeSliderUP()
    {
    }

    public virtual void AccelSliderUP()
    {
    }

    public virtual void ValueChangeCheckTireF(float value)
    {
    }

    public virtual void ValueChangeCheckTireR(float value)
    {
    }

    public virtual void ValueChangeCheckTireWD(float value)
    {
    }

    public virtual void ValueChangeCheckTireHi(float value)
    {
    }

    public virtual void ValueChangeCheckTireSM(float value)
    {
    }

    public virtual void ValueChangeCheck(float value)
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

    public virtual void GearMsg()
    {
    }

    public virtual void Bangenter()
    {
    }

    public virtual void BangEnd()
    {
    }

    public virtual void AudioStop()
    {
    }

    public virtual void EnginChk()
    {
    }

    public virtual void DoorChkF()
    {
    }

    public virtual void DoorOninvoke()
    {
    }

    public virtual void DoorOffinvoke()
    {
    }

    public virtual void DoorInvoke()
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

    public virtual void G70TireSet()
    {
    }

    public virtual void HiddenButtons()
    {
    }

    public virtual void hidenUi()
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
