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

    /// <summary>
    /// Why no window can be opened here (null when one can be tried), with the connection the check made still
    /// open: dispose it once the window is open. An X server whose last client leaves resets, and a window
    /// asked for during the reset is refused, which raylib's window layer does not survive.
    /// </summary>
    public static DisplayCheck Check()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayCheck(null, IntPtr.Zero);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return new DisplayCheck("no display (DISPLAY is not set)", IntPtr.Zero);
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero) return new DisplayCheck($"cannot connect to the display '{display}'", IntPtr.Zero);
            return new DisplayCheck(GlxProbe.Problem(connection), connection);
        }
        catch (DllNotFoundException)
        {
            return new DisplayCheck($"the X11 client library ({X11}) is not installed", IntPtr.Zero);
        }
        catch (EntryPointNotFoundException)
        {
            return new DisplayCheck($"the X11 client library ({X11}) is unusable", IntPtr.Zero);
        }
    }

    /// <summary>Closes a connection <see cref="Check"/> opened.</summary>
    public static void Close(IntPtr connection) => _ = XCloseDisplay(connection);

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
