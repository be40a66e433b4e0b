using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vexa.Engine.Tests.Support;

/// <summary>
/// Puts this process's window over every other on the display and gives it the keyboard, so what the fake desktop
/// devices press reaches it while other test programs open their windows on the same display.
/// </summary>
internal static class WindowToFront
{
    private const int RevertToParent = 2;
    private static bool _handlerSet;

    public static unsafe void Bring(IntPtr display)
    {
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        nuint window = (nuint)Raylib.GetWindowHandle();
        if (window == 0)
        {
            return;
        }

        // A window not yet shown refuses the focus; the display's default answer to that would end the test host.
        if (!_handlerSet)
        {
            SetErrorHandler(&IgnoreError);
            _handlerSet = true;
        }

        RaiseWindow(display, window);
        SetInputFocus(display, window, RevertToParent, 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreError(IntPtr display, IntPtr error) => 0;

    [DllImport("libX11.so.6", EntryPoint = "XSetErrorHandler")]
    private static extern unsafe IntPtr SetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);

    [DllImport("libX11.so.6", EntryPoint = "XRaiseWindow")]
    private static extern int RaiseWindow(IntPtr display, nuint window);

    [DllImport("libX11.so.6", EntryPoint = "XSetInputFocus")]
    private static extern int SetInputFocus(IntPtr display, nuint window, int revertTo, nuint time);
}
