using System.Numerics;

namespace DrivingExam.Platform.Tests.Net;

/// <summary>On the test car: what its view id was when it woke, and the calls by name it ran.</summary>
internal sealed class CarProbe : Behaviour
{
    public int ViewIdAtAwake { get; private set; }

    public List<string> Calls { get; } = new();

    protected internal override void Awake() => ViewIdAtAwake = GetComponent<NetworkView>()!.ViewId;

    [NetRpc]
    public void Wave(int times) => Calls.Add($"Wave {times}");

    [NetRpc]
    public void Everything(int i, short s, float f, bool b, string text, Vector3 v, Quaternion q, int[] ints, string[] texts) =>
        Calls.Add($"Everything {i} {s} {f} {b} {text} {v} {q.W} {string.Join("+", ints)} {string.Join("+", texts)}");

    [NetRpc]
    public void Ordered(int n) => Calls.Add($"Ordered {n}");
}
