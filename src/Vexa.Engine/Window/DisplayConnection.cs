using System.Net.Sockets;

namespace Vexa.Engine;

/// <summary>
/// Tells whether the desktop's display answers before a window is opened on it. On Linux the native window layer
/// carries on after it fails to reach the X display and then crashes the whole process, so the host asks first and
/// reports the window as not opened instead. It only knocks at the local display's socket: using the X library
/// itself before the window layer sets it up makes the window layer's own start-up fail now and then.
/// </summary>
internal static class DisplayConnection
{
    /// <summary>False only when the local X display named by DISPLAY is known not to answer.</summary>
    public static bool Answers()
    {
        if (!OperatingSystem.IsLinux() || LocalSocketPath(Environment.GetEnvironmentVariable("DISPLAY")) is not { } path)
        {
            return true;
        }
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    // ":99" and ":99.0" name a local display; other forms (a host, a launcher's path) are left to the window layer.
    private static string? LocalSocketPath(string? display)
    {
        if (display is not [':', .. var rest])
        {
            return null;
        }
        var number = rest.Split('.')[0];
        return number.Length > 0 && number.All(char.IsAsciiDigit) ? "/tmp/.X11-unix/X" + number : null;
    }
}
