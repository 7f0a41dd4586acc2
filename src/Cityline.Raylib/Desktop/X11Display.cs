using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cityline.Raylib.Desktop;

/// <summary>
/// The little of Xlib the window needs beside raylib: whether the display answers at all, how much of it the
/// desktop leaves to windows, and a handler for the connection dying under a running game.
/// </summary>
/// <remarks>
/// raylib's GLFW opens <c>libX11.so.6</c> itself; loading the same library here shares its one I/O error handler,
/// which Xlib calls on the main thread when the server goes away and after which it ends the process.
/// </remarks>
internal static unsafe partial class X11Display
{
    const string Library = "libX11.so.6";
    const nint CardinalAtom = 6;

    static Func<int>? _lost;
    static int _lostCalls;

    /// <summary>What the probe found: null <paramref name="Problem"/> when the display opened.</summary>
    public readonly record struct Probe(string? Problem, int Width, int Height);

    /// <summary>Opens the display named by <c>DISPLAY</c> and closes it again, reading its size and work area on the way.</summary>
    public static Probe Open(string display)
    {
        nint connection;
        try
        {
            connection = XOpenDisplay(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new Probe($"the window needs the X11 client library ({Library}), which is not installed", 0, 0);
        }
        if (connection == 0)
            return new Probe($"the display '{display}' cannot be opened (no X server answers there, or it refused the connection)", 0, 0);
        try
        {
            int screen = XDefaultScreen(connection);
            int width = XDisplayWidth(connection, screen), height = XDisplayHeight(connection, screen);
            if (WorkArea(connection) is { } area)
            {
                width = Math.Min(width, area.Width);
                height = Math.Min(height, area.Height);
            }
            return new Probe(null, width, height);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>
    /// From now on a lost connection calls <paramref name="lost"/> (on the main thread, inside whatever X call found
    /// the loss) and ends the process with the status it returns. Nothing X-bound may run in it.
    /// </summary>
    public static void OnLost(Func<int> lost)
    {
        _lost = lost;
        XSetIOErrorHandler(&IOError);
    }

    /// <summary>The first desktop's <c>_NET_WORKAREA</c> (the screen less panels and docks), when the window manager sets one.</summary>
    static (int Width, int Height)? WorkArea(nint connection)
    {
        nint atom = XInternAtom(connection, "_NET_WORKAREA", 1);
        if (atom == 0) return null;
        int status = XGetWindowProperty(connection, XDefaultRootWindow(connection), atom, 0, 4, 0, CardinalAtom,
            out _, out int format, out nuint items, out _, out nint data);
        try
        {
            // Format 32 items arrive as C longs: x, y, width, height.
            if (status != 0 || format != 32 || items < 4 || data == 0) return null;
            var values = (nint*)data;
            return values[2] > 0 && values[3] > 0 ? ((int)values[2], (int)values[3]) : null;
        }
        finally
        {
            if (data != 0) XFree(data);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int IOError(nint connection)
    {
        // Xlib ends the process if this returns, and the exit below may run code that meets the dead connection again.
        if (Interlocked.Increment(ref _lostCalls) > 1) Exit(1);
        int status = 1;
        try
        {
            status = _lost?.Invoke() ?? 1;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"cityline: the display went away, and ending the run failed: {e.Message}");
        }
        Console.Out.Flush();
        Console.Error.Flush();
        Exit(status);
        return status;
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(Library)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(Library)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(Library)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete,
        nint type, out nint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint data);

    [LibraryImport(Library)]
    private static partial int XFree(nint data);

    [LibraryImport(Library)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    /// <summary>Ends the process at once, without the runtime's shutdown, which could meet the dead connection in a finaliser.</summary>
    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void Exit(int status);
}
