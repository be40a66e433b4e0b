using System.Runtime.InteropServices;

namespace Vexa.Tests.Shared;

/// <summary>
/// A program's top-level window on the display of DISPLAY, found by the program's process id, and sent what a window
/// manager sends it: the close request of its close button.
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    private const int ClientMessage = 33;
    private const nuint Cardinal = 6;

    private readonly IntPtr _display;
    private readonly nuint _window;

    private DesktopWindow(IntPtr display, nuint window)
    {
        _display = display;
        _window = window;
    }

    /// <summary>The window that the process of <paramref name="processId"/> opened; null when it shows none (yet).</summary>
    public static DesktopWindow? Find(int processId)
    {
        IntPtr display;
        try
        {
            display = OpenDisplay(null);
        }
        catch (DllNotFoundException)
        {
            return null;
        }

        if (display == IntPtr.Zero)
        {
            return null;
        }

        nuint? window = WindowOf(display, processId);
        if (window is { } found)
        {
            return new DesktopWindow(display, found);
        }

        CloseDisplay(display);
        return null;
    }

    /// <summary>Sends the close request (WM_DELETE_WINDOW) that a window manager sends when its close button is pressed.</summary>
    public void RequestClose()
    {
        // An XClientMessageEvent in the 24 longs of an XEvent: type, serial, send_event, display, window,
        // message_type, format, then the five longs of its data.
        var message = new long[24];
        message[0] = ClientMessage;
        message[4] = (long)_window;
        message[5] = (long)InternAtom(_display, "WM_PROTOCOLS", 0);
        message[6] = 32;
        message[7] = (long)InternAtom(_display, "WM_DELETE_WINDOW", 0);
        SendEvent(_display, _window, 0, 0, message);
        Sync(_display, 0);
    }

    public void Dispose() => CloseDisplay(_display);

    private static nuint? WindowOf(IntPtr display, int processId)
    {
        nuint pidAtom = InternAtom(display, "_NET_WM_PID", 1);
        if (pidAtom == 0 || QueryTree(display, DefaultRootWindow(display), out _, out _, out IntPtr children, out uint count) == 0)
        {
            return null;
        }

        try
        {
            for (int i = 0; i < count; i++)
            {
                nuint child = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (ProcessOf(display, child, pidAtom) == processId)
                {
                    return child;
                }
            }
            return null;
        }
        finally
        {
            if (children != IntPtr.Zero)
            {
                Free(children);
            }
        }
    }

    private static long? ProcessOf(IntPtr display, nuint window, nuint pidAtom)
    {
        if (GetWindowProperty(display, window, pidAtom, 0, 1, 0, Cardinal, out _, out int format, out nuint items, out _, out IntPtr data) != 0)
        {
            return null;
        }

        try
        {
            // Format 32 comes as C longs.
            return format == 32 && items == 1 ? Marshal.ReadInt64(data) : null;
        }
        finally
        {
            if (data != IntPtr.Zero)
            {
                Free(data);
            }
        }
    }

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern IntPtr OpenDisplay(string? name);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static extern int CloseDisplay(IntPtr display);

    [DllImport("libX11.so.6", EntryPoint = "XDefaultRootWindow")]
    private static extern nuint DefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6", EntryPoint = "XInternAtom")]
    private static extern nuint InternAtom(IntPtr display, string name, int onlyIfExists);

    [DllImport("libX11.so.6", EntryPoint = "XQueryTree")]
    private static extern int QueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [DllImport("libX11.so.6", EntryPoint = "XGetWindowProperty")]
    private static extern int GetWindowProperty(IntPtr display, nuint window, nuint property, long offset, long length, int delete,
        nuint requestedType, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);

    [DllImport("libX11.so.6", EntryPoint = "XFree")]
    private static extern int Free(IntPtr data);

    [DllImport("libX11.so.6", EntryPoint = "XSendEvent")]
    private static extern int SendEvent(IntPtr display, nuint window, int propagate, long eventMask, long[] xevent);

    [DllImport("libX11.so.6", EntryPoint = "XSync")]
    private static extern int Sync(IntPtr display, int discard);
}
