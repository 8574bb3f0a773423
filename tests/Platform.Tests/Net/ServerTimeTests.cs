namespace DrivingExam.Platform.Tests.Net;

public class ServerTimeTests
{
    [Theory]
    [InlineData(0.02)]
    [InlineData(0.12)]
    public void Every_client_reads_the_servers_clock_and_it_never_goes_back(double latency)
    {
        using var harness = new RoomHarness(latency);
        var a = harness.InRoom("kim");
        var b = harness.InRoom("lee");
        harness.Run(2);

        // The room service's clock is the network's. A pong waits for the next frame to be read, so a client may
        // trail the server by half a frame; two devices at one rate trail alike and agree.
        Assert.Equal(harness.Network.Now, a.Network.Time, 1.0 / 120 + 0.001);
        Assert.Equal(a.Network.Time, b.Network.Time, 0.002);

        var last = b.Network.Time;
        harness.Network.Latency = latency * 3;
        for (var i = 0; i < 200; i++)
        {
            harness.Run(0.02);
            Assert.True(b.Network.Time >= last);
            last = b.Network.Time;
        }
    }
}
