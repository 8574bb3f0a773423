namespace DrivingExam.Platform;

/// <summary>What a clip does when its time runs past either end.</summary>
public enum WrapMode
{
    /// <summary>Plays once and holds the end pose; a clip player stops there.</summary>
    Once,

    /// <summary>Starts again from the other end.</summary>
    Loop,

    /// <summary>Runs back and forth between the ends.</summary>
    PingPong,

    /// <summary>Plays once and holds the end pose while still counting as playing.</summary>
    ClampForever,
}
