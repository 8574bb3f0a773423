using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

public partial class GearSwich
{
    public const int EndZoneText = 61;
    public const int SchoolZoneText = 62;
    public const int CrossingText = 63;
    public const int SpeedWarningText = 64;
    public const int SchoolZoneLeftText = 65;

    /// <summary>How long the crossing, speed and school-zone lines stay up.</summary>
    public const float CrossingLineTime = 10f;
    public const float SpeedLineTime = 5f;
    public const float SchoolLineTime = 5f;

    public virtual void EndMessage() => ShowGuideText(EndZoneText);

    public virtual void SchoolMessage() => ShowGuideText(SchoolZoneText);

    /// <summary>The crossing line, in the road test only, for 10 s.</summary>
    public virtual void CrossMessage()
    {
        if (SceneChk == SceneMode.RoadTest)
        {
            ShowGuideText(CrossingText);
            Invoke(CrossMessage2, CrossingLineTime);
        }
    }

    public virtual void CrossMessage2() => ClearText(helptext);

    /// <summary>The speed warning, for 5 s; then it may warn again.</summary>
    public virtual void SpeedMessage()
    {
        ShowGuideText(SpeedWarningText);
        Invoke(SpeedMessage2, SpeedLineTime);
    }

    public virtual void SpeedMessage2()
    {
        ClearText(helptext);
        speedchk = 0;
    }

    public virtual void SchoolMessage2()
    {
        ShowGuideText(SchoolZoneLeftText);
        Invoke(SchoolMessage3, SchoolLineTime);
    }

    public virtual void SchoolMessage3() => ClearText(helptext);

    /// <summary>The lever was touched toward R or P without the foot brake: the brake hint.</summary>
    public virtual void ValueChangeCheck2()
    {
        if (imt.IsAlive() && imt.breakon == 0 && (LeverAt(GearPosition.R) || LeverAt(GearPosition.P)))
        {
            ShowGuideText(RefusalText);
        }
    }

    /// <summary>Re-arms the course speed penalty.</summary>
    public virtual void SpeedIvk() => SpeedVar2 = 0;

    /// <summary>Re-arms the engine-off penalty.</summary>
    public virtual void EnginChk() => AniImsi2 = 0;
}
