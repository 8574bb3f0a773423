/*
 * Runs the room server from the command line until SIGTERM or SIGINT, then stops it and prints its
 * drop counts. The exit code is 0 after a normal stop or --help, 2 for bad options and 1 when the
 * server cannot listen.
 */
using System.Runtime.InteropServices;
using DrivingExam.RoomProtocol;
using DrivingExam.RoomServer;

const string Usage = "usage: DrivingExam.RoomServer --listen ADDRESS:PORT   (for example --listen 0.0.0.0:27560)";

if (args is not ["--listen", var text] || NetAddress.Parse(text) is not { } address)
{
    Console.Error.WriteLine(args is ["--help"] ? Usage : $"DrivingExam.RoomServer: bad options\n{Usage}");
    return args is ["--help"] ? 0 : 2;
}

using var server = new UdpRoomServer { Stats = line => Console.WriteLine($"{DateTime.UtcNow:HH:mm:ss} {line}") };
if (!server.Start(address))
{
    Console.Error.WriteLine($"DrivingExam.RoomServer: cannot listen on {address}");
    return 1;
}

Console.WriteLine($"listening on {address.Address}:{server.Port} (UDP)");
using var stop = new ManualResetEventSlim();
// Cancel suppresses the default termination, so the main thread can wake and run Stop.
using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; stop.Set(); });
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; stop.Set(); });
stop.Wait();
server.Stop();
Console.WriteLine($"stopped; drops: {server.Drops}");
return 0;
