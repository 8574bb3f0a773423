using System.Runtime.InteropServices;

namespace DrivingExam.Platform.Raylib;

/// <summary>
/// Asks the X server for a connection before the window opens: the window library crashes the process
/// when there is none, so the question has to come first.
/// </summary>
internal static partial class X11Display
{
    private const string Library = "libX11.so.6";

    private const string Hint = "run the game in a desktop session, or in a virtual display: xvfb-run -a dotnet run --project src/Desktop";

    /// <summary>Why no window can open here, as one line that says what to do; null when a display answers.</summary>
    public static string? Problem()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name))
        {
            return $"there is no display (DISPLAY is not set): {Hint}";
        }

        try
        {
            var display = XOpenDisplay(name);
            if (display == 0)
            {
                return $"the display DISPLAY={name} does not answer (no X server there): {Hint}, or set DISPLAY to a running X server";
            }

            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"the X11 client library ({Library}) is not installed: apt-get install libx11-6";
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
