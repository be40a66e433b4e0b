using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// Makes sure the GL entry points the window layer calls while a window starts up always lead somewhere. The layer's
/// start-up can fail without saying so (the display refuses the connection, no GL context can be made), and its GL
/// set-up then still calls the entry points it holds: never loaded in a process that had no window yet, or left over
/// from an earlier window whose GL library it unloaded when that window closed. Either way the call ends the process.
/// So before the first window the system's GL library is loaded for the rest of the process and the layer is given
/// that library's entry points, which do nothing while no context is current: a failed start-up then leaves a window
/// that is not ready, reported as not opened. A start-up that works loads the entry points of its own context over them.
/// </summary>
internal static unsafe class GraphicsLibrary
{
    // The names the window layer tries on Linux, in its order: the one it finds first is the one it uses.
    private static readonly string[] LinuxNames = ["libGLX.so.0", "libGL.so.1", "libGL.so"];

    private static bool _prepared;
    private static delegate* unmanaged[Cdecl]<sbyte*, nint> _lookUp;

    public static void Prepare()
    {
        if (_prepared || !OperatingSystem.IsLinux())
        {
            return;
        }

        _prepared = true;
        foreach (var name in LinuxNames)
        {
            if (NativeLibrary.TryLoad(name, out var library))
            {
                if (NativeLibrary.TryGetExport(library, "glXGetProcAddressARB", out var lookUp))
                {
                    _lookUp = (delegate* unmanaged[Cdecl]<sbyte*, nint>)lookUp;
                    // Without a context the loader warns that it found no extensions: expected here, so not shown.
                    Raylib.SetTraceLogLevel(TraceLogLevel.Error);
                    Rlgl.LoadExtensions((delegate* unmanaged[Cdecl]<sbyte*, nint>)&EntryPoint);
                }
                return;
            }
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nint EntryPoint(sbyte* name) =>
        MemoryMarshal.CreateReadOnlySpanFromNullTerminated((byte*)name).SequenceEqual("glGetString"u8)
            ? (nint)(delegate* unmanaged[Cdecl]<uint, byte*>)&VersionText
            : _lookUp(name);

    // Without a current context the library's own glGetString gives nothing, and the layer's loader then loads no
    // entry point at all: this one names the version the layer asks for, so that it loads the others.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static byte* VersionText(uint name) => (byte*)Unsafe.AsPointer(ref MemoryMarshal.GetReference("3.3\0"u8));
}
