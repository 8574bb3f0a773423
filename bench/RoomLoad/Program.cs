/*
 * Starts the server, fills its rooms and measures it in phases: join, load, a quiet second, then
 * observers that compare what they were shown with what the players sent. The main thread steers
 * by queueing requests on the players and flipping running and load, while the threads in Drive do
 * the sending and pumping. LoadBook is shared by them all and keeps the send times from which
 * on-time delivery is worked out. Failed checks collect in problems, which decides the exit code:
 * 0 when empty, otherwise 1.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Numerics;
using DrivingExam.RoomLoad;
using DrivingExam.RoomProtocol;

// The room server under load, as its own process on 127.0.0.1: rooms of simulated players sending poses, calls and
// properties, peers throwing bad frames, then an observer in every room checking what a joiner sees. Stops by itself.
var rooms = Option("--rooms", 50);
var seconds = Option("--seconds", 60);
var badPeers = Option("--bad-peers", 10);
const int PlayersPerRoom = 20;
const int Threads = 4;
const int PoseRate = 30;

using var server = new ServerProcess();
var address = new IPEndPoint(IPAddress.Loopback, server.WaitForPort(TimeSpan.FromSeconds(30)));
Console.WriteLine($"server pid {server.Pid} on {address}; {rooms} rooms x {PlayersPerRoom} players for {seconds} s, {badPeers} bad peers");

// One actor number beyond the 20 players has a slot too. The table holds 30 s more poses than the
// load lasts, (60 + 30) * 30 = 2700 a view by default; LoadBook ignores sequences past that.
var book = new LoadBook(rooms, PlayersPerRoom + 1, (seconds + 30) * PoseRate);
var players = new List<SimPlayer>();
for (var r = 0; r < rooms; r++)
{
    for (var p = 0; p < PlayersPerRoom; p++)
    {
        players.Add(new SimPlayer($"p{r}-{p}", r, $"room {r}", creates: p == 0, book));
    }
}

var bad = Enumerable.Range(0, badPeers).Select(i => new SimPlayer($"bad{i}", rooms + i, $"bad {i}", creates: true, book)).ToList();
var everyone = players.Concat(bad).ToList();
// Indexed by the numeric value of the kind, so the values of DropKind must run from 0 without
// gaps.
var thrown = new long[Enum.GetValues<DropKind>().Length];
var running = true;
var load = false;
// Deals the players out by index modulo 4, so a client belongs to one thread: 1000 players and 10
// bad peers give groups of 253, 253, 252 and 252.
var groups = everyone.Select((p, i) => (p, i)).GroupBy(x => x.i % Threads, x => x.p).Select(g => g.ToArray()).ToArray();
var workers = groups.Select(group => new Thread(() => Drive(group)) { IsBackground = true }).ToArray();

// Creators first, so the joiners find their rooms.
foreach (var p in everyone.Where((_, i) => i % PlayersPerRoom == 0 || i >= players.Count))
{
    // Start only queues the connect, so it may be called before the workers run.
    p.Start(address);
}

foreach (var w in workers)
{
    w.Start();
}

Wait(() => everyone.Where((_, i) => i % PlayersPerRoom == 0 || i >= players.Count).All(p => p.Actor > 0), 30, "the rooms to be made");
// The creators have their actor numbers by now, so 0 picks out those not started yet and nobody
// connects twice.
foreach (var p in everyone.Where(p => p.Actor == 0))
{
    p.Start(address);
}

Wait(() => everyone.All(p => p.Actor > 0), 60, "every player to join");
foreach (var p in everyone)
{
    p.MakeCar();
}

Thread.Sleep(1000);
var cpuStart = server.Cpu;
var memory = new List<long>();
var started = book.Now;
// Leaves out the first second and the last half second, so 58.5 s count of a 60 s run and the last
// counted poses still have time to arrive under load.
book.Window = (started + 1, started + seconds - 0.5);
load = true;
while (book.Now - started < seconds)
{
    Thread.Sleep(1000);
    memory.Add(server.MemoryBytes);
}

load = false;
var cpu = server.Cpu - cpuStart;
// Lets the last poses and properties arrive, as the checks below compare against the final values.
Thread.Sleep(1000);

// The last player of each room leaves; an observer joins in its place and checks what it is shown.
foreach (var r in Enumerable.Range(0, rooms))
{
    players[r * PlayersPerRoom + PlayersPerRoom - 1].Leave();
}

Thread.Sleep(500);
var observers = Enumerable.Range(0, rooms).Select(r => new SimPlayer($"observer{r}", r, $"room {r}", creates: false, book)).ToArray();
var observing = new Thread(() => Drive(observers)) { IsBackground = true };
observing.Start();
foreach (var o in observers)
{
    o.Start(address);
}

Wait(() => observers.All(o => o.JoinedAs is not null), 30, "the observers to join");
Thread.Sleep(1500);
var problems = new List<string>();
for (var r = 0; r < rooms; r++)
{
    var o = observers[r];
    var members = players.Skip(r * PlayersPerRoom).Take(PlayersPerRoom - 1).ToArray();
    // The observer's own entry is among them, so the right count is 19 members + 1 = 20.
    if (o.Properties.Count != PlayersPerRoom)
    {
        problems.Add($"room {r}: the observer sees {o.Properties.Count - 1} members, not {members.Length}");
    }

    foreach (var m in members)
    {
        if (!o.Properties.TryGetValue(m.Actor, out var props) || props.GetValueOrDefault("Stars") is not int stars || stars != m.Stars)
        {
            problems.Add($"room {r}: {m.Nick}'s stars are not what it set ({m.Stars})");
        }

        // Exact equality holds for a pose that arrived, because the coordinates travel as raw
        // floats without rounding.
        if (!o.Poses.TryGetValue(m.ViewId, out var pose) || pose != m.Position)
        {
            problems.Add($"room {r}: {m.Nick}'s car is not at its last pose");
        }
    }

    // Also catches a car left behind by the player who went: that would make 20, not 19.
    if (o.Cars.Count != members.Length)
    {
        problems.Add($"room {r}: the observer has {o.Cars.Count} cars, not {members.Length}");
    }
}

// Read before running is cleared, while the clients should all still be connected. The bad peers
// are included: their frames must be dropped without losing the connection.
var dropped = everyone.Concat(observers).Where(p => p.Dropped is not null).Select(p => p.Nick).ToArray();
if (dropped.Length > 0)
{
    problems.Add($"peers dropped: {string.Join(", ", dropped.Take(10))}");
}

running = false;
foreach (var w in workers.Append(observing))
{
    w.Join();
}

var last = server.Stop(TimeSpan.FromSeconds(10));
var expectedDrops = string.Join(", ", Enum.GetValues<DropKind>().Select(k => $"{k} {thrown[(int)k]}")) + "; peers dropped 0";
// The totals must match exactly, kind by kind and in enum order. An empty last line fails here as
// well.
if (!last.EndsWith(expectedDrops, StringComparison.Ordinal))
{
    problems.Add($"the server counted '{last}', the bad peers threw '{expectedDrops}'");
}

// By default about 1000 players * 30 poses * 58.5 s * 19 receivers, or 33 million deliveries.
var owed = players.Take(rooms * PlayersPerRoom).Sum(p => book.Owed(LoadBook.Key(p.RoomIndex, p.ViewId), PlayersPerRoom - 1));
// With nothing owed the share is 0, so a run that sent no counted poses fails instead of dividing
// by zero.
var delivered = owed == 0 ? 0 : (double)book.OnTime / owed;
if (delivered < 0.99)
{
    problems.Add($"only {delivered:P2} of the poses reached the others within {LoadBook.OnTimeSeconds * 1000} ms");
}

var peak = memory.DefaultIfEmpty(0).Max();
// Memory is sampled about once a second, so the last 30 samples are about the last 30 s; a shorter
// run uses all it has.
var tail = memory.Skip(Math.Max(0, memory.Count - 30)).DefaultIfEmpty(0).ToArray();
const long MemoryLimit = 256L * 1024 * 1024;
if (peak > MemoryLimit)
{
    problems.Add($"server memory peaked at {peak / (1024 * 1024)} MB");
}

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"server cpu {cpu.TotalSeconds / seconds:F2} cores; memory peak {peak / (1024 * 1024)} MB, last 30 s {tail.Min() / (1024 * 1024)}..{tail.Max() / (1024 * 1024)} MB; "
    + $"tick p99 {server.WorstTickP99():F0} µs (worst 10 s window); poses on time {delivered:P2}; calls heard {players.Sum(p => p.CallsHeard)}"));
Console.WriteLine($"drops: {expectedDrops}");
foreach (var line in server.Lines.Where(l => l.Contains("tick p99", StringComparison.Ordinal)))
{
    Console.WriteLine($"  server: {line}");
}

foreach (var problem in problems.Take(20))
{
    Console.WriteLine($"FAIL {problem}");
}

Console.WriteLine(problems.Count == 0 ? "room load: all checks passed" : $"room load: {problems.Count} checks failed");
return problems.Count == 0 ? 0 : 1;

// The loop of one thread over its own group. The due times in next are local to the thread and
// need no lock.
void Drive(SimPlayer[] group)
{
    var clock = Stopwatch.StartNew();
    var lastPump = clock.Elapsed.TotalMilliseconds;
    var next = new Dictionary<SimPlayer, (double Pose, double Call, double Stars, double Bad)>();
    while (running)
    {
        var now = book.Now;
        var ms = clock.Elapsed.TotalMilliseconds;
        for (var i = 0; i < group.Length; i++)
        {
            var p = group[i];
            if (load && p.Actor > 0)
            {
                // The first due times are staggered by index so the group does not send in one
                // burst: player 40 starts its poses 0.040 % 0.0333 = 0.0067 s late, player 120 its
                // stars 6 % 5 = 1 s late.
                var (pose, call, stars, badAt) = next.GetValueOrDefault(p, (now + i * 0.001 % (1.0 / PoseRate), now + i * 0.01 % 1, now + i * 0.05 % 5, now));
                if (p.Nick.StartsWith("bad", StringComparison.Ordinal))
                {
                    if (now >= badAt)
                    {
                        Throw(p);
                        // Counted from now, so a late peer does not catch up.
                        badAt = now + 0.2;
                    }
                }
                else
                {
                    if (now >= pose)
                    {
                        p.SendPose(now, i);
                        // Counted from the due time, not from now, so a late pass is made up by
                        // later ones and the average stays at 30 a second.
                        pose += 1.0 / PoseRate;
                    }

                    if (now >= call)
                    {
                        p.SendCall();
                        call += 1;
                    }

                    if (now >= stars)
                    {
                        p.SendStars();
                        stars += 5;
                    }
                }

                next[p] = (pose, call, stars, badAt);
            }

            // Runs with or without load, since joining, queued requests and keeping the connection
            // alive depend on it.
            p.Pump((float)(ms - lastPump));
        }

        lastPump = ms;
        Thread.Sleep(2);
    }

    foreach (var p in group)
    {
        p.Stop();
    }
}

// Cycles through five bad frames, two of them Malformed, so ten throws should add 4 to Malformed
// and 2 to each other kind used. The count is interlocked because the bad peers are spread over
// the threads.
void Throw(SimPlayer p)
{
    var n = p.BadFramesThrown++;
    var call = Codec.Encode(new Call(p.ViewId, "Honk", CallTarget.Others, 0, false, [1]));
    (byte[] Frame, DropKind Kind, bool Reliable) bad = (n % 5) switch
    {
        0 => (call[..^2], DropKind.Malformed, true),
        1 => ([200, 1, 2], DropKind.Malformed, false),
        2 => (Codec.Encode(new Instantiate("Car", [p.ViewId + 1], new Vector3(float.NaN, 0, 0), Quaternion.Identity)), DropKind.OutOfRange, true),
        3 => ([(byte)MessageKind.Ping, .. new byte[5 * 1024]], DropKind.Oversized, true),
        _ => (Foreign(p), DropKind.Unauthorised, true),
    };
    Interlocked.Increment(ref thrown[(int)bad.Kind]);
    p.SendRaw(bad.Frame, bad.Reliable);
}

// A well-formed state for the first view of the next actor number, which the sender does not own.
static byte[] Foreign(SimPlayer p)
{
    var w = new FrameWriter();
    StateFrame.Begin(w, MessageKind.State);
    StateFrame.Add(w, (p.Actor + 1) * Limits.ViewsPerActor + 1, 1, [1, 2, 3]);
    StateFrame.End(w, 1);
    return w.ToArray();
}

// Tests the condition before the limit, so one already met returns at once; a timeout throws and
// ends the run.
void Wait(Func<bool> condition, double limit, string what)
{
    var clock = Stopwatch.StartNew();
    while (!condition())
    {
        if (clock.Elapsed.TotalSeconds > limit)
        {
            throw new TimeoutException($"gave up waiting {limit} s for {what}");
        }

        Thread.Sleep(20);
    }
}

// A missing, unreadable, zero or negative value gives the fallback, so --bad-peers 0 still runs
// 10.
int Option(string name, int fallback)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) && v > 0 ? v : fallback;
}
