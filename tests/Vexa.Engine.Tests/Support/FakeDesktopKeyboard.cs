using System.Runtime.InteropServices;

namespace Vexa.Engine.Tests.Support;

/// <summary>
/// The desktop's own keyboard, pressed through the display server as a person's would be, so the window hears of it
/// only when it asks the display for its events.
/// </summary>
internal sealed class FakeDesktopKeyboard : IDisposable
{
    private readonly IntPtr _display;

    private FakeDesktopKeyboard(IntPtr display) => _display = display;

    /// <summary>A connection to the display of the DISPLAY variable; null when none can be made.</summary>
    public static FakeDesktopKeyboard? Open()
    {
        try
        {
            IntPtr display = OpenDisplay(null);
            return display == IntPtr.Zero ? null : new FakeDesktopKeyboard(display);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Presses or releases the key of the display's key symbol name, such as "Escape".</summary>
    public void Press(string keySymbol, bool down)
    {
        WindowToFront.Bring(_display);
        uint code = KeysymToKeycode(_display, StringToKeysym(keySymbol));
        FakeKey(_display, code, down ? 1 : 0, 0);
        Sync(_display, 0);
    }

    public void Dispose() => CloseDisplay(_display);

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern IntPtr OpenDisplay(string? name);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static extern int CloseDisplay(IntPtr display);

    [DllImport("libX11.so.6", EntryPoint = "XSync")]
    private static extern int Sync(IntPtr display, int discard);

    [DllImport("libX11.so.6", EntryPoint = "XStringToKeysym")]
    private static extern nuint StringToKeysym(string name);

    [DllImport("libX11.so.6", EntryPoint = "XKeysymToKeycode")]
    private static extern byte KeysymToKeycode(IntPtr display, nuint keysym);

    [DllImport("libXtst.so.6", EntryPoint = "XTestFakeKeyEvent")]
    private static extern int FakeKey(IntPtr display, uint keycode, int isPress, nuint delay);
}
