namespace DrivingExam.Platform;

/// <summary>
/// The pointer hit tester of a canvas: while it is enabled on the canvas's object, the canvas's elements take
/// pointer events; disabled (or absent), pointers pass through the canvas as if it were not there.
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
}
