namespace DrivingExam.Platform;

/// <summary>Marks a component method that a call by name over the network may run.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NetRpcAttribute : Attribute;
