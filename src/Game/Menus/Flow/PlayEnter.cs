/*
 * Stores the playground mode and loads its intermediate scene when the player's car enters.
 */
using DrivingExam.Game.Shared;

namespace DrivingExam.Game.Menus;

/// <summary>The playground's entrance: the playground.</summary>
public sealed class PlayEnter : SceneGate
{
    protected override int Mode => SceneMode.Playground;

    protected override string Scene => SceneNames.MiddlePlayGround;
}
