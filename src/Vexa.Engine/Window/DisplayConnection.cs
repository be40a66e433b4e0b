using System.Runtime.InteropServices;

namespace Vexa.Engine;

/// <summary>
/// Tells whether the desktop's display answers before a window is opened on it. On Linux the native window layer
/// carries on after it fails to reach the X display and then crashes the whole process, so the host asks first and
/// reports the window as not opened instead.
/// </summary>
internal static partial class DisplayConnection
{
    private const string X11 = "libX11.so.6";

    /// <summary>False only when the X display named by DISPLAY is known not to answer.</summary>
    public static bool Answers()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }
            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            // Without the X library the window layer uses another way to the desktop: let it decide.
            return true;
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
