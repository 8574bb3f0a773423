/*
 * Runs the server as a child process and turns its printed lines into results. Output handlers
 * pass each line to Take, which stores it under a lock and completes the port task when the
 * listening line appears. The caller waits for the port first, samples CPU and memory during the
 * run, and calls Stop to get the closing totals.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace DrivingExam.RoomLoad;

/// <summary>The room server as a process of its own on 127.0.0.1, watched for CPU, memory and its printed figures.</summary>
internal sealed partial class ServerProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = new();
    private readonly TaskCompletionSource<int> port = new();

    public ServerProcess()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "DrivingExam.RoomServer.dll");
        // Port 0 lets the system pick a free one, so the real number has to be read from the
        // output.
        process = Process.Start(new ProcessStartInfo("dotnet", [dll, "--listen", "127.0.0.1:0"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }) ?? throw new InvalidOperationException("the server did not start");
        process.OutputDataReceived += (_, e) => Take(e.Data);
        process.ErrorDataReceived += (_, e) => Take(e.Data);
        // Both streams are read all the time, as a full pipe would block the server.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Pid => process.Id;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
            {
                // A copy, because the output handlers may add lines while the caller walks through
                // them.
                return lines.ToArray();
            }
        }
    }

    public int WaitForPort(TimeSpan timeout) =>
        port.Task.Wait(timeout) ? port.Task.Result : throw new TimeoutException("the server printed no port");

    public TimeSpan Cpu
    {
        get
        {
            // Process caches its figures; without Refresh, later reads could repeat the first
            // sample.
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    public long MemoryBytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    /// <summary>Asks it to stop as a service manager would, and waits for its last line.</summary>
    public string Stop(TimeSpan timeout)
    {
        const int SigTerm = 15;
        _ = Kill(process.Id, SigTerm);
        if (!process.WaitForExit(timeout))
        {
            process.Kill();
            throw new TimeoutException("the server did not stop on SIGTERM");
        }

        // The overload with a timeout can return before the redirected output is fully read. This
        // one waits for its end, so the closing line is in the list.
        process.WaitForExit();
        return Lines.LastOrDefault(l => l.StartsWith("stopped;", StringComparison.Ordinal)) ?? "";
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
        }

        process.Dispose();
    }

    /// <summary>The worst tick p99 the server printed, in microseconds.</summary>
    public double WorstTickP99() =>
        Lines.Select(l => TickPattern().Match(l)).Where(m => m.Success).Select(m => double.Parse(m.Groups[1].Value)).DefaultIfEmpty(0).Max();

    private void Take(string? line)
    {
        // Null marks the end of a stream.
        if (line is null)
        {
            return;
        }

        lock (lines)
        {
            lines.Add(line);
        }

        var m = PortPattern().Match(line);
        if (m.Success)
        {
            // A second matching line is ignored, where SetResult would throw.
            port.TrySetResult(int.Parse(m.Groups[1].Value));
        }
    }

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    [GeneratedRegex(@"^listening on [^ ]+:(\d+) ")]
    private static partial Regex PortPattern();

    /// <summary>
    /// Matches whole numbers followed by a space, so "tick p99 420 " gives 420.
    /// </summary>
    [GeneratedRegex(@"tick p99 (\d+) ")]
    private static partial Regex TickPattern();
}
