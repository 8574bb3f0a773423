using DrivingExam.Game.Shared;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    /// <summary>The skip button of a guide voice: the voice stops and the button goes, so an examiner's step waiting for it runs at once.</summary>
    public virtual void AudioStop()
    {
        Stop(geartest);
        Stop(geartest1jong);
        Stop(junjolight);
        Stop(start1);
        Stop(safebeltAudio);
        AudioSkip.SetActiveIfAlive(false);
    }
}
