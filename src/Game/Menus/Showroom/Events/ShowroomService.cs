using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>
/// A showroom service the effects reach without a reference: the last one created in the world is its
/// <see cref="Instance"/>, until that one is destroyed.
/// </summary>
public abstract class ShowroomService<TSelf> : Behaviour
    where TSelf : ShowroomService<TSelf>
{
    public static TSelf? Instance(World world) => world.Shared<Registered>().Current;

    protected override void Awake() => World.Shared<Registered>().Current = (TSelf)this;

    protected override void OnDestroy()
    {
        // A destroyed duplicate leaves the live instance registered.
        var registered = World.Shared<Registered>();
        if (registered.Current == this)
        {
            registered.Current = null;
        }
    }

    private sealed class Registered
    {
        public TSelf? Current { get; set; }
    }
}
