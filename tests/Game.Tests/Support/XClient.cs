using System.Runtime.InteropServices;

namespace Game.Tests.Support;

/// <summary>
/// A second client of the X server the game's window is on, that does to the window what a person and a
/// window manager would: keys pressed and let go, the focus taken away and given back, the close button.
/// The events reach the window through the server, so the game reads them as it reads a real keyboard.
/// Linux with an X display only; <see cref="Open"/> gives null elsewhere.
/// </summary>
internal sealed partial class XClient : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const int KeyPress = 2;
    private const int KeyRelease = 3;
    private const int ClientMessage = 33;
    private const nint KeyPressMask = 1;
    private const nint KeyReleaseMask = 2;
    private const int RevertToParent = 2;
    private const nuint XaCardinal = 6;

    /// <summary>X key symbols of the keys the tests press.</summary>
    public const uint Escape = 0xff1b;
    public const uint Return = 0xff0d;
    public const uint Down = 0xff54;
    public const uint Up = 0xff52;
    public const uint Left = 0xff51;
    public const uint Right = 0xff53;
    public const uint D = 0x0064;
    public const uint Tab = 0xff09;
    public const uint Digit2 = 0x0032;
    public const uint F9 = 0xffc6;

    private readonly IntPtr display;

    private XClient(IntPtr display) => this.display = display;

    public static unsafe XClient? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return null;
        // Xlib's own handler ends the process on any error, such as focusing a window not shown yet.
        _ = XSetErrorHandler(&IgnoreError);
        return new XClient(display);
    }

    /// <summary>The window that has the keyboard focus (0: none).</summary>
    public nuint Focused()
    {
        _ = XGetInputFocus(display, out var window, out _);
        return window;
    }

    /// <summary>The top-level window the process <paramref name="pid"/> opened, or 0 while it has none.</summary>
    public nuint FindWindow(int pid)
    {
        var root = XDefaultRootWindow(display);
        if (XQueryTree(display, root, out _, out _, out var children, out var count) == 0) return 0;
        try
        {
            var pidAtom = XInternAtom(display, "_NET_WM_PID", false);
            for (var i = 0; i < count; i++)
            {
                var window = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (OwnerPid(window, pidAtom) == pid) return window;
            }
            return 0;
        }
        finally
        {
            if (children != IntPtr.Zero) _ = XFree(children);
        }
    }

    /// <summary>The key pressed and let go at once, as a tap shorter than a frame.</summary>
    public void Tap(nuint window, uint keySym)
    {
        SendKey(window, KeyPress, keySym);
        SendKey(window, KeyRelease, keySym);
        _ = XSync(display, false);
    }

    public void Press(nuint window, uint keySym)
    {
        SendKey(window, KeyPress, keySym);
        _ = XSync(display, false);
    }

    public void Release(nuint window, uint keySym)
    {
        SendKey(window, KeyRelease, keySym);
        _ = XSync(display, false);
    }

    /// <summary>Gives the keyboard focus to the window.</summary>
    public void Focus(nuint window)
    {
        _ = XSetInputFocus(display, window, RevertToParent, 0);
        _ = XSync(display, false);
    }

    /// <summary>Moves the pointer to (<paramref name="x"/>, <paramref name="y"/>) pixels from the window's upper-left
    /// corner, as a person moving the mouse there would.</summary>
    public void MovePointer(nuint window, int x, int y)
    {
        _ = XWarpPointer(display, 0, window, 0, 0, 0, 0, x, y);
        _ = XSync(display, false);
    }

    /// <summary>Takes the keyboard focus away from every window, as switching to another program does.</summary>
    public void Unfocus()
    {
        _ = XSetInputFocus(display, 0, RevertToParent, 0);
        _ = XSync(display, false);
    }

    /// <summary>What a window manager sends when the window's close button is pressed.</summary>
    public void PressCloseButton(nuint window)
    {
        var message = new XEvent
        {
            type = ClientMessage,
            window = window,
            messageType = XInternAtom(display, "WM_PROTOCOLS", false),
            format = 32,
            data0 = (nint)XInternAtom(display, "WM_DELETE_WINDOW", false),
        };
        _ = XSendEvent(display, window, false, 0, ref message);
        _ = XSync(display, false);
    }

    public void Dispose() => _ = XCloseDisplay(display);

    private void SendKey(nuint window, int type, uint keySym)
    {
        var key = new XEvent
        {
            type = type,
            window = window,
            root = XDefaultRootWindow(display),
            keycode = XKeysymToKeycode(display, keySym),
            sameScreen = 1,
        };
        _ = XSendEvent(display, window, true, type == KeyPress ? KeyPressMask : KeyReleaseMask, ref key);
    }

    private long OwnerPid(nuint window, nuint pidAtom)
    {
        var status = XGetWindowProperty(display, window, pidAtom, 0, 1, false, XaCardinal,
            out _, out var format, out var items, out _, out var value);
        try
        {
            return status == 0 && format == 32 && items == 1 ? Marshal.ReadInt64(value) : -1;
        }
        finally
        {
            if (value != IntPtr.Zero) _ = XFree(value);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int IgnoreError(IntPtr display, IntPtr error) => 0;

    // The parts of Xlib's XEvent union the tests send: a key event and a client message share the header.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XEvent
    {
        [FieldOffset(0)] public int type;
        [FieldOffset(32)] public nuint window;
        [FieldOffset(40)] public nuint root;
        [FieldOffset(84)] public uint keycode;
        [FieldOffset(88)] public int sameScreen;
        [FieldOffset(40)] public nuint messageType;
        [FieldOffset(48)] public int format;
        [FieldOffset(56)] public nint data0;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, nuint type, out nuint actualType, out int actualFormat, out nuint items,
        out nuint bytesAfter, out IntPtr value);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(X11)]
    private static partial int XSendEvent(IntPtr display, nuint window, [MarshalAs(UnmanagedType.Bool)] bool propagate, nint mask, ref XEvent e);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(IntPtr display, nuint keySym);

    [LibraryImport(X11)]
    private static partial int XSetInputFocus(IntPtr display, nuint window, int revertTo, nuint time);

    [LibraryImport(X11)]
    private static unsafe partial IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);

    [LibraryImport(X11)]
    private static partial int XGetInputFocus(IntPtr display, out nuint window, out int revertTo);

    [LibraryImport(X11)]
    private static partial int XWarpPointer(IntPtr display, nuint source, nuint destination, int sourceX, int sourceY,
        uint sourceWidth, uint sourceHeight, int destinationX, int destinationY);

    [LibraryImport(X11)]
    private static partial int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);
}
