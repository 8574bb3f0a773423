namespace DrivingExam.Platform;

/// <summary>The bones of a human figure that IK and game code look up by role.</summary>
public enum HumanBone
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    LeftUpperArm,
    LeftLowerArm,
    LeftHand,
    RightUpperArm,
    RightLowerArm,
    RightHand,
    LeftUpperLeg,
    LeftLowerLeg,
    LeftFoot,
    RightUpperLeg,
    RightLowerLeg,
    RightFoot,
}

/// <summary>The hands and feet that IK can pull towards goals.</summary>
public enum AvatarIKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}

public enum AnimatorUpdateMode
{
    /// <summary>Runs on game time: a time scale of 0 freezes it.</summary>
    Normal,

    /// <summary>Runs on real time, for screens that animate while the game is frozen.</summary>
    UnscaledTime,
}
