using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Checks, on an X display, that the graphics driver can make the OpenGL 3.3 core context the renderer needs.
/// When it cannot, raylib's window layer crashes the process right after the failed attempt, before anything
/// can be logged, so the question is asked first, the way the window layer will ask it.
/// </summary>
internal static unsafe partial class GlxProbe
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    // GLX names, from glx.h and GLX_ARB_create_context(_profile).
    private const int GlxDoubleBuffer = 5;
    private const int GlxDrawableType = 0x8010;
    private const int GlxRenderType = 0x8011;
    private const int GlxXRenderable = 0x8012;
    private const int GlxWindowBit = 1;
    private const int GlxRgbaBit = 1;
    private const int GlxContextMajorVersion = 0x2091;
    private const int GlxContextMinorVersion = 0x2092;
    private const int GlxContextProfileMask = 0x9126;
    private const int GlxContextCoreProfileBit = 1;

    private static int errors;

    /// <summary>Why no OpenGL 3.3 window can be made on <paramref name="display"/>, or null when it can.</summary>
    public static string? Problem(IntPtr display)
    {
        try
        {
            return ContextProblem(display);
        }
        catch (DllNotFoundException)
        {
            return $"the OpenGL library ({Gl}) is not installed";
        }
        catch (EntryPointNotFoundException)
        {
            return $"the OpenGL library ({Gl}) has no GLX";
        }
    }

    private static string? ContextProblem(IntPtr display)
    {
        int[] wanted = [GlxXRenderable, 1, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0];
        IntPtr configs;
        int count;
        fixed (int* attributes = wanted) configs = glXChooseFBConfig(display, XDefaultScreen(display), attributes, out count);
        if (configs == IntPtr.Zero || count == 0) return "the graphics driver offers no OpenGL window format";
        try
        {
            var create = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)glXGetProcAddressARB("glXCreateContextAttribsARB");
            if (create == null) return "the graphics driver cannot make OpenGL 3.3 contexts";
            var context = CreateCoreContext(display, create, Marshal.ReadIntPtr(configs));
            if (context == IntPtr.Zero) return "the graphics driver offers no OpenGL 3.3 core context";
            glXDestroyContext(display, context);
            return null;
        }
        finally
        {
            _ = XFree(configs);
        }
    }

    // A failed creation is reported as an X error, which by default ends the process: catch it meanwhile.
    private static IntPtr CreateCoreContext(IntPtr display, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr> create, IntPtr config)
    {
        int[] version = [GlxContextMajorVersion, 3, GlxContextMinorVersion, 3, GlxContextProfileMask, GlxContextCoreProfileBit, 0];
        errors = 0;
        var previous = XSetErrorHandler(&CountError);
        try
        {
            IntPtr context;
            fixed (int* attributes = version) context = create(display, config, IntPtr.Zero, 1, attributes);
            _ = XSync(display, 0);
            if (errors == 0 || context == IntPtr.Zero) return context;
            glXDestroyContext(display, context);
            return IntPtr.Zero;
        }
        finally
        {
            _ = XSetErrorHandler((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)previous);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int CountError(IntPtr display, IntPtr error)
    {
        errors++;
        return 0;
    }

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(X11)]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport(X11)]
    private static partial IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);

    [LibraryImport(Gl)]
    private static partial IntPtr glXChooseFBConfig(IntPtr display, int screen, int* attributes, out int count);

    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr glXGetProcAddressARB(string name);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(IntPtr display, IntPtr context);
}
