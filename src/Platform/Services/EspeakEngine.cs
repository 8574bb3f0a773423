using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace DrivingExam.Platform;

/// <summary>
/// Runs the espeak-ng program: lists its voices and renders a sentence to WAV bytes. The text and every
/// setting go to the program as separate arguments, never through a shell. Safe to call from any thread.
/// </summary>
internal sealed partial class EspeakEngine
{
    public const string ProgramName = "espeak-ng";

    /// <summary>
    /// Longest espeak-ng may take over one call; a hung one is stopped then, so nothing waits for ever on a sentence.
    /// Generous: a long sentence renders in well under a second.
    /// </summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private EspeakEngine(string executable, TimeSpan timeout)
    {
        Executable = executable;
        Timeout = timeout;
    }

    public string Executable { get; }

    public TimeSpan Timeout { get; }

    /// <summary>The engine, or null when espeak-ng is not on the PATH.</summary>
    public static EspeakEngine? Find() => Find(DefaultTimeout);

    internal static EspeakEngine? Find(TimeSpan timeout) =>
        InstalledProgram.Find(ProgramName) is { } executable ? new EspeakEngine(executable, timeout) : null;

    public IReadOnlyList<EspeakVoice> ListVoices()
    {
        var output = Run(["--voices"], binary: false, out _);
        return output is null ? [] : ParseVoices((string)output);
    }

    /// <summary>The sentence as WAV bytes, or null with the reason when espeak-ng failed.</summary>
    public byte[]? Render(string text, string voice, float rate, float pitch, out string? error)
    {
        string[] arguments =
        [
            "--stdout",
            "-v", voice,
            "-s", WordsPerMinute(rate).ToString(CultureInfo.InvariantCulture),
            "-p", Pitch(pitch).ToString(CultureInfo.InvariantCulture),
            "--", text,
        ];
        return Run(arguments, binary: true, out error) as byte[];
    }

    // espeak-ng speaks 175 words a minute at its normal rate and takes 80 to 450.
    internal static int WordsPerMinute(float rate) =>
        (int)MathF.Round(Mathx.Clamp(float.IsFinite(rate) ? rate : 1f, 0f, 3f) * 175f) switch
        {
            < 80 => 80,
            > 450 => 450,
            var wpm => wpm,
        };

    // Pitch 50 is the voice's own; the scale runs 0 to 99.
    internal static int Pitch(float pitch) => (int)MathF.Round(Mathx.Clamp(float.IsFinite(pitch) ? pitch : 1f, 0f, 1.98f) * 50f);

    /// <summary>Reads the table that "espeak-ng --voices" prints: priority, language, age/gender, name, file, other languages.</summary>
    internal static IReadOnlyList<EspeakVoice> ParseVoices(string table)
    {
        var voices = new List<EspeakVoice>();
        foreach (var line in table.Split('\n').Skip(1))
        {
            var cells = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (cells.Length < 5 || !int.TryParse(cells[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var priority))
            {
                continue;
            }

            var languages = new List<(string Tag, int Priority)> { (cells[1], priority) };
            if (cells.Length > 5)
            {
                foreach (Match m in OtherLanguage().Matches(cells[5]))
                {
                    languages.Add((m.Groups[1].Value, int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)));
                }
            }

            voices.Add(new EspeakVoice(cells[3].Replace('_', ' '), cells[1], cells[4], languages));
        }

        return voices;
    }

    private object? Run(IReadOnlyList<string> arguments, bool binary, out string? error)
    {
        var start = new ProcessStartInfo(Executable)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                error = "espeak-ng did not start";
                return null;
            }

            process.StandardInput.Close();
            var stderr = process.StandardError.ReadToEndAsync();
            using var buffer = new MemoryStream();
            Task stdout = binary ? process.StandardOutput.BaseStream.CopyToAsync(buffer) : process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Timeout) || !Task.WaitAll([stdout, stderr], Timeout))
            {
                // The whole tree goes, so no helper it started keeps the pipes open; then it is reaped.
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
                error = $"{ProgramName} took longer than {Timeout.TotalSeconds:0.#} s and was stopped";
                return null;
            }

            object output = binary ? buffer.ToArray() : ((Task<string>)stdout).Result;
            var message = stderr.Result.Trim();

            // A voice it does not know still ends with 0: what counts is that it gave something.
            if (process.ExitCode != 0 || (output is byte[] { Length: 0 }))
            {
                error = message.Length > 0 ? message : $"espeak-ng ended with code {process.ExitCode} and no sound";
                return null;
            }

            error = null;
            return output;
        }
        catch (Win32Exception e)
        {
            error = e.Message;
            return null;
        }
        catch (IOException e)
        {
            error = e.Message;
            return null;
        }
        catch (AggregateException e)
        {
            error = e.InnerException?.Message ?? e.Message;
            return null;
        }
    }

    [GeneratedRegex(@"\(([^\s()]+)\s+(\d+)\)")]
    private static partial Regex OtherLanguage();
}

/// <summary>One voice of espeak-ng's table, with every language it speaks and its priority for each (lower is better).</summary>
internal sealed record EspeakVoice(string Name, string Language, string File, IReadOnlyList<(string Tag, int Priority)> Languages);
