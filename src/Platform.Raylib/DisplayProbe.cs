/*
 * Each check runs only once the one before it has passed: the display opens, GLX answers, a
 * drawable framebuffer configuration exists, and a trial 3.3 core context is created and
 * destroyed. A problem travels back as a message and null means success, when the open connection
 * passes to the caller. A plain context is tried only after the core one fails, to name the
 * offered version in the message. Both trials share a static error count and swap Xlib's
 * process-wide error handler, so they must not overlap with each other or with other Xlib work.
 */
using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Asks the X server, before raylib does, for what the window needs: a display that opens and an OpenGL 3.3 core
/// context. raylib crashes in window creation when either is missing; this says which one instead. Only on Linux,
/// where the window goes through X11 and GLX; elsewhere nothing is probed.
/// </summary>
internal static unsafe partial class DisplayProbe
{
    /// <summary>
    /// Imports bind on their first call, so a missing library surfaces as an exception inside
    /// FindProblem's try block, not when the program loads.
    /// </summary>
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    /// <summary>
    /// Attribute lists take these as name and value pairs ended by a 0. Bits are meaningful only
    /// beside their own attribute: the window bit and the RGBA bit are both 1.
    /// </summary>
    private const int GlxXRenderable = 0x8012;
    private const int GlxDrawableType = 0x8010;
    private const int GlxRenderType = 0x8011;
    private const int GlxDoubleBuffer = 5;
    private const int GlxWindowBit = 1;
    private const int GlxPbufferBit = 4;
    private const int GlxRgbaBit = 1;
    private const int GlxRgbaType = 0x8014;
    private const int GlxPbufferWidth = 0x8041;
    private const int GlxPbufferHeight = 0x8040;
    private const int GlxContextMajorVersion = 0x2091;
    private const int GlxContextMinorVersion = 0x2092;
    private const int GlxContextProfileMask = 0x9126;
    private const int GlxContextCoreProfileBit = 1;
    private const int GlVersion = 0x1F02;

    /// <summary>
    /// Static because the native callback has no instance to reach; each trial sets it to 0 before
    /// installing the handler.
    /// </summary>
    private static int _xErrors;

    /// <summary>Null when a window with an OpenGL 3.3 core context can be made; otherwise what is missing, in a
    /// few words a player can act on. On success <paramref name="connection"/> keeps the probe's connection to the
    /// display open until it is disposed, after the window exists: a bare X server (a fresh Xvfb) resets when its
    /// last client leaves and refuses connections for that moment, the window's included.</summary>
    public static string? FindProblem(out IDisposable? connection)
    {
        connection = null;
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        // Read for the check and the message only: XOpenDisplay(null) looks DISPLAY up itself.
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return "no display (DISPLAY is not set)";
        }

        try
        {
            nint display = XOpenDisplay(null);
            if (display == 0)
            {
                return $"the display DISPLAY={name} cannot be opened";
            }

            string? problem = FindGlProblem(display);
            // Exactly one side closes the display: the Connection on success, this method when a
            // problem is returned, so the caller then has nothing to dispose.
            if (problem is null)
            {
                connection = new Connection(display);
            }
            else
            {
                XCloseDisplay(display);
            }

            return problem;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"a system library for the window is missing ({e.Message})";
        }
    }

    private static string? FindGlProblem(nint display)
    {
        if (!glXQueryExtension(display, out _, out _))
        {
            return "the display offers no OpenGL (GLX)";
        }

        int* attributes = stackalloc int[]
        {
            GlxXRenderable, 1, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0,
        };
        nint* configs = glXChooseFBConfig(display, XDefaultScreen(display), attributes, out int count);
        if (configs == null || count == 0)
        {
            return "the display offers no double-buffered colour OpenGL surface";
        }

        try
        {
            // GLX sorts its matches, so the first is its preferred one. The version is asked for
            // before the finally block frees the list.
            return CanMakeCoreContext(display, configs[0]) ? null : $"OpenGL 3.3 is needed; the display offers {OfferedVersion(display)}";
        }
        finally
        {
            XFree(configs);
        }
    }

    private static bool CanMakeCoreContext(nint display, nint config)
    {
        // An extension function, so it is looked up at run time instead of imported. A pointer
        // alone does not prove that the display supports it; the trial below decides.
        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddressARB("glXCreateContextAttribsARB");
        if (create == null)
        {
            return false;
        }

        int* attributes = stackalloc int[]
        {
            GlxContextMajorVersion, 3, GlxContextMinorVersion, 3, GlxContextProfileMask, GlxContextCoreProfileBit, 0,
        };

        // A refused context arrives as an X protocol error, and the default handler ends the process.
        _xErrors = 0;
        var previous = XSetErrorHandler(&CountError);
        nint context = create(display, config, 0, 1, attributes);
        // X errors arrive asynchronously. This round trip brings them in while CountError is still
        // installed; without it a late one could reach the restored handler.
        XSync(display, false);
        XSetErrorHandler(previous);
        if (context != 0)
        {
            glXDestroyContext(display, context);
        }

        // A handle can come back even though the server refused the request, so a non-zero context
        // with one counted error still means no.
        return context != 0 && _xErrors == 0;
    }

    /// <summary>The version a plain context reports, for the message; "an older version" when even that fails.</summary>
    private static string OfferedVersion(nint display)
    {
        const string unknown = "an older version";
        // A version can be read only with a context made current on a surface; a 1 by 1 pbuffer
        // serves without creating a window, hence the pbuffer bit and no demand for double
        // buffering.
        int* attributes = stackalloc int[]
        {
            GlxDrawableType, GlxPbufferBit, GlxRenderType, GlxRgbaBit, 0,
        };
        nint* configs = glXChooseFBConfig(display, XDefaultScreen(display), attributes, out int count);
        if (configs == null || count == 0)
        {
            return unknown;
        }

        _xErrors = 0;
        var previous = XSetErrorHandler(&CountError);
        int* size = stackalloc int[] { GlxPbufferWidth, 1, GlxPbufferHeight, 1, 0 };
        nint surface = glXCreatePbuffer(display, configs[0], size);
        nint context = glXCreateNewContext(display, configs[0], GlxRgbaType, 0, true);
        string version = unknown;
        if (surface != 0 && context != 0 && glXMakeContextCurrent(display, surface, surface, context))
        {
            // Copied into a managed string while the context is current. A reported "3.1 Mesa"
            // becomes "OpenGL 3.1 Mesa"; a null or empty answer leaves the fallback.
            version = Marshal.PtrToStringUTF8(glGetString(GlVersion)) is { Length: > 0 } v ? "OpenGL " + v : unknown;
            // Released first, since GLX puts off destroying a context that is still current.
            glXMakeContextCurrent(display, 0, 0, 0);
        }

        if (context != 0)
        {
            glXDestroyContext(display, context);
        }

        if (surface != 0)
        {
            glXDestroyPbuffer(display, surface);
        }

        XSync(display, false);
        XSetErrorHandler(previous);
        XFree(configs);
        // Any error counted during the trial discards the version, even one already read.
        return _xErrors == 0 ? version : unknown;
    }

    private sealed class Connection(nint display) : IDisposable
    {
        private nint _display = display;

        public void Dispose()
        {
            if (_display != 0)
            {
                // Zeroing the handle afterwards makes a second Dispose do nothing; closing the
                // same display twice would touch freed memory.
                XCloseDisplay(_display);
                _display = 0;
            }
        }
    }

    /// <summary>
    /// Called from native code through its address, so no exception may leave it. Returning lets
    /// Xlib carry on after the error, and Xlib ignores the value returned.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int CountError(nint display, nint error)
    {
        _xErrors++;
        return 0;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport(X11)]
    private static partial int XFree(void* data);

    /// <summary>
    /// Returns the handler it replaces, which each trial keeps and puts back.
    /// </summary>
    [LibraryImport(X11)]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(Gl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryExtension(nint display, out int errorBase, out int eventBase);

    [LibraryImport(Gl)]
    private static partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, out int count);

    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    [LibraryImport(Gl)]
    private static partial nint glXCreateNewContext(nint display, nint config, int renderType, nint share, [MarshalAs(UnmanagedType.Bool)] bool direct);

    [LibraryImport(Gl)]
    private static partial nint glXCreatePbuffer(nint display, nint config, int* attributes);

    [LibraryImport(Gl)]
    private static partial void glXDestroyPbuffer(nint display, nint surface);

    [LibraryImport(Gl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXMakeContextCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(nint display, nint context);

    /// <summary>
    /// Returned as a raw pointer because the text belongs to the GL library and must not be freed
    /// by the marshaller.
    /// </summary>
    [LibraryImport(Gl)]
    private static partial nint glGetString(int name);
}
