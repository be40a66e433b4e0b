using System.Runtime.InteropServices;

namespace Vexa.Engine.Tests.Support;

/// <summary>
/// The desktop's own mouse, moved and pressed through the display server as a person's would be, so the window
/// hears of it only when it asks the display for its events.
/// </summary>
internal sealed class FakeDesktopPointer : IDisposable
{
    private const int CurrentScreen = -1;
    private const uint LeftButton = 1;
    private readonly IntPtr _display;

    private FakeDesktopPointer(IntPtr display) => _display = display;

    /// <summary>A connection to the display of the DISPLAY variable; null when none can be made.</summary>
    public static FakeDesktopPointer? Open()
    {
        try
        {
            IntPtr display = OpenDisplay(null);
            return display == IntPtr.Zero ? null : new FakeDesktopPointer(display);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Puts the pointer at (x, y) of the whole screen, pixels from the top left.</summary>
    public void MoveTo(int x, int y)
    {
        WindowToFront.Bring(_display);
        FakeMotion(_display, CurrentScreen, x, y, 0);
        Sync(_display, 0);
    }

    public void Press(bool down)
    {
        WindowToFront.Bring(_display);
        FakeButton(_display, LeftButton, down ? 1 : 0, 0);
        Sync(_display, 0);
    }

    public void Dispose() => CloseDisplay(_display);

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern IntPtr OpenDisplay(string? name);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static extern int CloseDisplay(IntPtr display);

    [DllImport("libX11.so.6", EntryPoint = "XSync")]
    private static extern int Sync(IntPtr display, int discard);

    [DllImport("libXtst.so.6", EntryPoint = "XTestFakeMotionEvent")]
    private static extern int FakeMotion(IntPtr display, int screen, int x, int y, nuint delay);

    [DllImport("libXtst.so.6", EntryPoint = "XTestFakeButtonEvent")]
    private static extern int FakeButton(IntPtr display, uint button, int isPress, nuint delay);
}
