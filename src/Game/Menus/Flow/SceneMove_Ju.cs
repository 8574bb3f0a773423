using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>An intermediate scene without an ad: straight on to the road-test city.</summary>
public sealed class SceneMove_Ju : Behaviour
{
    protected override void Start() => World.Scenes.LoadScene(SceneNames.RoadTest);
}
