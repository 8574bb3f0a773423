/*
 * Runs clip events by offering each one, in list order, to the behaviours on the player's own
 * object that come from outside this assembly. A receiver that throws is reported and the rest
 * still run; an event nobody takes is logged as a warning.
 */
namespace DrivingExam.Platform;

/// <summary>Delivers clip events to the game components of the animated object, by operation name.</summary>
internal static class AnimationEvents
{
    private static readonly System.Reflection.Assembly Runtime = typeof(AnimationEvents).Assembly;

    public static void Dispatch(Behaviour player, IReadOnlyList<AnimationEvent> events)
    {
        var world = player.World;
        // The array is a snapshot, so a handler may add or remove components during the loop.
        // Whether a receiver is enabled is asked again for each event.
        var receivers = player.GameObject.Components.OfType<Behaviour>().Where(b => b.GetType().Assembly != Runtime).ToArray();
        foreach (var e in events)
        {
            var received = false;
            foreach (var b in receivers)
            {
                if (!b.IsActiveAndEnabled || !NamedOperations.Has(b, e.FunctionName))
                {
                    continue;
                }

                // Set before the call, so a handler that throws still counts as a receiver.
                received = true;
                try
                {
                    NamedOperations.TryCall(b, e.FunctionName, e.Argument);
                }
                catch (Exception ex)
                {
                    world.ReportException(b, ex);
                }
            }

            if (!received)
            {
                world.Log.Once(
                    $"anim-event:{player.GameObject.GetHashCode()}:{e.FunctionName}",
                    LogLevel.Warning,
                    $"Animation event '{e.FunctionName}' on '{player.Name}' has no receiver");
            }
        }
    }
}
