/*
 * Picks one of four bench commands from the first argument and makes the exit code tell a calling
 * script how it went. The other arguments are read as name and value pairs into a dictionary,
 * which the small typed readers consult with a fallback for each option. The soak case measures
 * the top speed before the run, because the run judges launches against it. The table case starts
 * this same program once per combination with the soak command, so both share one code path and
 * one report line.
 */
using System.Diagnostics;
using System.Globalization;
using DrivingExam.Soak;

// soak  --car N --mode M --fps F --minutes X [--seed S]   one case, one report line
// table --cars 0,1,2 --modes 4,2 --minutes X [--jobs J] [--seed S]   every case in a child process, a table
// top   --car N --fps F                                   the model's flat-road top speed
// drive --car N --fps F --seconds S                       the scripted drive's final pose, bit for bit
var command = args.Length > 0 ? args[0] : "help";
var options = new Dictionary<string, string>(StringComparer.Ordinal);
// A name at the very end with no value after it is dropped: "soak --car 5 --fps" sets car and
// leaves fps at its fallback. A repeated name keeps its last value.
for (var i = 1; i + 1 < args.Length; i += 2)
{
    options[args[i].TrimStart('-')] = args[i + 1];
}

int Int(string name, int fallback) => options.TryGetValue(name, out var v) ? int.Parse(v, CultureInfo.InvariantCulture) : fallback;
float Float(string name, float fallback) => options.TryGetValue(name, out var v) ? float.Parse(v, CultureInfo.InvariantCulture) : fallback;
int[] Ints(string name, string fallback) => (options.TryGetValue(name, out var v) ? v : fallback)
    .Split(',', StringSplitOptions.RemoveEmptyEntries).Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();

switch (command)
{
    case "soak":
    {
        var car = Int("car", 0);
        var fps = Int("fps", 60);
        var top = TopSpeed.Measure(car, fps);
        var report = new SoakRun(car, Int("mode", 4), fps, Int("seed", 1)).Run(Float("minutes", 10f), top);
        Console.WriteLine(report);
        // Warnings and restarts are printed but do not fail the case.
        return report.Exceptions + report.NaNs + report.Falls + report.Launches == 0 ? 0 : 1;
    }

    case "table":
    {
        var cases = (from car in Ints("cars", "0,1,2,5,12,16,20,22,24")
                     from mode in Ints("modes", "4,2")
                     from fps in Ints("fps", "60,120")
                     select (car, mode, fps)).ToArray();
        var minutes = Float("minutes", 10f);
        var seed = Int("seed", 1);
        var failed = 0;
        Console.WriteLine(SoakReport.Header);
        Parallel.For(0, cases.Length, new ParallelOptions { MaxDegreeOfParallelism = Int("jobs", 4) }, i =>
        {
            var (car, mode, fps) = cases[i];
            var child = new ProcessStartInfo(Environment.ProcessPath!)
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            // Under the dotnet host the process path is the host itself, so the assembly has to be
            // its first argument, ahead of "soak".
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            {
                child.ArgumentList.Add(typeof(SoakRun).Assembly.Location);
            }

            // Each case gets a seed of its own: with --seed 1 the case at index 3 runs with 4.
            foreach (var a in new[] { "soak", "--car", $"{car}", "--mode", $"{mode}", "--fps", $"{fps}",
                         "--minutes", minutes.ToString(CultureInfo.InvariantCulture), "--seed", $"{seed + i}" })
            {
                child.ArgumentList.Add(a);
            }

            using var process = Process.Start(child)!;
            // Read to the end before waiting, or a child that fills the pipe would block and never
            // exit.
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                Interlocked.Increment(ref failed);
            }

            Console.WriteLine(output);
        });
        return failed == 0 ? 0 : 1;
    }

    case "top":
        Console.WriteLine(TopSpeed.Measure(Int("car", 0), Int("fps", 60)).ToString(CultureInfo.InvariantCulture));
        return 0;

    case "drive":
        Console.WriteLine(ScriptedDrive.Run(Int("car", 5), Int("fps", 60), Float("seconds", 60f)));
        return 0;

    default:
        Console.Error.WriteLine("usage: soak | table | top | drive (see the comment at the top of Program.cs)");
        return 2;
}
