using DrivingExam.Platform;

namespace DrivingExam.Samples.Gallery;

/// <summary>A trigger box on the hub's course that lights up while anything is inside it (only bodies can enter a static trigger).</summary>
public sealed class DemoZone : Behaviour
{
    public static readonly Color Idle = new(0.55f, 0.55f, 0.6f, 0.5f);
    public static readonly Color Occupied = new(0.2f, 0.85f, 0.3f, 0.5f);

    public MeshRenderer? Box;

    private int inside;

    /// <summary>How many colliders (a car's box and each of its wheels) are in the zone.</summary>
    public int Inside => inside;

    protected override void Start() => Paint();

    protected override void OnTriggerEnter(Collider other)
    {
        inside++;
        Paint();
    }

    protected override void OnTriggerExit(Collider other)
    {
        inside = Math.Max(0, inside - 1);
        Paint();
    }

    private void Paint()
    {
        if (Box is not null)
        {
            Box.Material.Color = inside > 0 ? Occupied : Idle;
        }
    }
}
