using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>An intermediate scene without an ad: straight on to the course test.</summary>
public sealed class SceneMove_Gi : Behaviour
{
    protected override void Start() => World.Scenes.LoadScene(SceneNames.CourseTest);
}
