using System.Numerics;

namespace DrivingExam.Platform;

/// <summary>A body's motion at the start of a wheel step, shared by all its wheels.</summary>
internal readonly record struct WheelBodyState(float Dt, Vector3 Centre, Vector3 Velocity, Vector3 AngularVelocity, Vector3 Gravity, int WheelCount);
