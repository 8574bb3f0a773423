using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Menus;

/// <summary>The race track's entrance: the track itself, in the playground's mode.</summary>
public sealed class PlayEnter2 : SceneGate
{
    protected override int Mode => SceneMode.Playground;

    protected override string Scene => SceneNames.RacingTrack;
}
