using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Checks, before raylib is asked for a window, that the X display can be reached and gives the OpenGL 3.3
/// the renderer needs (<see cref="GlxProbe"/>). raylib's window layer crashes the process when it cannot
/// connect to the display or make the context, so the check comes first and the caller gets a message instead.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>Why no window can be opened here, or null when one can be tried.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display (DISPLAY is not set)";
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero) return $"cannot connect to the display '{display}'";
            try
            {
                return GlxProbe.Problem(connection);
            }
            finally
            {
                _ = XCloseDisplay(connection);
            }
        }
        catch (DllNotFoundException)
        {
            return $"the X11 client library ({X11}) is not installed";
        }
        catch (EntryPointNotFoundException)
        {
            return $"the X11 client library ({X11}) is unusable";
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
