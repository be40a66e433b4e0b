using System.Runtime.InteropServices;

namespace Vexa.Engine;

/// <summary>
/// Keeps the system's GL library loaded for the rest of the process once a window is to be opened. The window layer
/// loads it when a window opens and unloads it when that window closes, but keeps the GL entry points it looked up.
/// When a later window's start-up fails without saying so (the display refuses the connection, no GL context can be
/// made), the layer's GL set-up still calls those entry points: with the library unloaded they lead into unmapped
/// memory and end the process; kept loaded, they are the library's own, which do nothing while no context is
/// current, and the window is then reported as not opened.
/// </summary>
internal static class GraphicsLibrary
{
    // The names the window layer tries on Linux, in its order: the one it finds first is the one to keep.
    private static readonly string[] LinuxNames = ["libGLX.so.0", "libGL.so.1", "libGL.so"];

    private static bool _kept;

    public static void KeepLoaded()
    {
        if (_kept || !OperatingSystem.IsLinux())
        {
            return;
        }

        _kept = true;
        foreach (var name in LinuxNames)
        {
            if (NativeLibrary.TryLoad(name, out _))
            {
                return;
            }
        }
    }
}
