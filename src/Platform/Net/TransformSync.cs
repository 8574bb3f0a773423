using System.Numerics;
using DrivingExam.RoomProtocol;

namespace DrivingExam.Platform;

/// <summary>
/// Sends its object's pose from the owner's device and moves the other devices' copies after it: two send intervals
/// behind the owner, interpolated between the poses received, carried on for at most 200 ms past the newest, and put
/// straight there when it jumps more than 20 m. A copy's rigid body is made kinematic so physics does not fight it.
/// </summary>
public sealed class TransformSync : Behaviour, IViewState
{
    public const float MaxExtrapolationSeconds = 0.2f;
    public const float SnapDistance = 20f;
    private const int BufferSize = 8;
    private const float MovedEpsilon = 0.0001f;

    private readonly Sample[] samples = new Sample[BufferSize];
    private int count;
    private Vector3 sentPosition = new(float.NaN);
    private Quaternion sentRotation;
    private double sentTime;
    private bool movedAtLastWrite;
    private NetworkView? view;

    /// <summary>The view this component reports to; its own object's, or a parent's.</summary>
    public NetworkView? View => view;

    // After the last move one more state goes out, so the copies see it stop instead of carrying on.
    bool IViewState.StateChanged => Moved || movedAtLastWrite;

    private bool Moved =>
        !float.IsFinite(sentPosition.X)
        || Vector3.DistanceSquared(Transform.Position, sentPosition) > MovedEpsilon * MovedEpsilon
        || MathF.Abs(Quaternion.Dot(Transform.Rotation, sentRotation)) < 1f - MovedEpsilon;

    protected internal override void OnEnable()
    {
        view ??= GetComponentInParent<NetworkView>();
        view?.Observe(this);
    }

    protected internal override void Start()
    {
        if (view is { IsMine: false } && GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = true;
        }
    }

    protected internal override void Update()
    {
        if (view is null || view.IsMine || count == 0)
        {
            return;
        }

        var (position, rotation) = PoseAt(World.Network.Time - 2.0 / World.Network.SerializationRate);
        Transform.SetPositionAndRotation(position, rotation);
    }

    void IViewState.WriteState(FrameWriter writer)
    {
        var time = World.Network.Time;
        var moved = Moved;

        // The owner's own velocity goes along, and zero once it stopped, so a copy carries on only while it moves.
        var velocity = moved && float.IsFinite(sentPosition.X) && time > sentTime
            ? (Transform.Position - sentPosition) / (float)(time - sentTime)
            : Vector3.Zero;
        movedAtLastWrite = moved;
        sentPosition = Transform.Position;
        sentRotation = Transform.Rotation;
        sentTime = time;
        writer.Double(time);
        writer.Vector(sentPosition);
        writer.Rotation(sentRotation);
        writer.Vector(velocity);
    }

    bool IViewState.ReadState(ref FrameReader reader)
    {
        if (!reader.Double(out var time) || !reader.Vector(out var position) || !reader.Rotation(out var rotation) || !reader.Vector(out var velocity)
            || !double.IsFinite(time) || !Checks.Position(position) || !Checks.Rotation(rotation) || !Checks.Position(velocity))
        {
            return false;
        }

        Add(new Sample(time, position, Quaternion.Normalize(rotation), velocity));
        return true;
    }

    /// <summary>Takes a pose the owner sent at a server time; a jump past the snap distance starts over from it at once.</summary>
    internal void Add(Sample sample)
    {
        if (count > 0 && Vector3.Distance(samples[count - 1].Position, sample.Position) > SnapDistance)
        {
            count = 0;
            Transform.SetPositionAndRotation(sample.Position, sample.Rotation);
        }

        if (count > 0 && sample.Time <= samples[count - 1].Time)
        {
            return;
        }

        if (count == BufferSize)
        {
            Array.Copy(samples, 1, samples, 0, BufferSize - 1);
            count--;
        }

        samples[count++] = sample;
    }

    /// <summary>The pose at a server time: between two samples, or carried on at the newest one's velocity for at most 200 ms.</summary>
    internal (Vector3 Position, Quaternion Rotation) PoseAt(double time)
    {
        if (count == 1 || time <= samples[0].Time)
        {
            return (samples[0].Position, samples[0].Rotation);
        }

        for (var i = 1; i < count; i++)
        {
            if (time <= samples[i].Time)
            {
                var a = samples[i - 1];
                var b = samples[i];
                var t = (float)((time - a.Time) / (b.Time - a.Time));
                return (Vector3.Lerp(a.Position, b.Position, t), Quaternion.Slerp(a.Rotation, b.Rotation, t));
            }
        }

        var last = samples[count - 1];
        var ahead = (float)Math.Min(time - last.Time, MaxExtrapolationSeconds);
        return (last.Position + last.Velocity * ahead, last.Rotation);
    }

    internal readonly record struct Sample(double Time, Vector3 Position, Quaternion Rotation, Vector3 Velocity);
}
