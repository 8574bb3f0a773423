namespace DrivingExam.Platform;

/// <summary>One entry of the play log: which clip started, on which object, at what real time.</summary>
public readonly record struct AudioPlay(string Clip, GameObject? Source, float RealTime, bool OneShot);
