using System.Runtime.InteropServices;
using KeraLua;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// The allocator of the script state: it counts what the state holds and, while script code runs,
/// refuses a block that would take the state past its limit. The interpreter then raises its own
/// memory error inside the script, which ends the script entry. Between entries the system's own
/// values (arguments, results) are always given room, since a refusal there could not be caught.
/// </summary>
internal sealed class ScriptMemory
{
    private Func<bool> _scriptRuns = () => false;
    private int _loggedFrame = -1;

    public ScriptMemory(long limit)
    {
        Limit = limit;
        Allocator = Allocate;
    }

    /// <summary>The allocator handed to the interpreter; kept here so that it lives as long as the state.</summary>
    public LuaAlloc Allocator { get; }

    /// <summary>Bytes the state may hold while script code runs.</summary>
    public long Limit { get; }

    /// <summary>Bytes the state holds.</summary>
    public long Used { get; private set; }

    /// <summary>Tells the allocator how to see whether script code is running.</summary>
    public void Watch(Func<bool> scriptRuns) => _scriptRuns = scriptRuns;

    private IntPtr Allocate(IntPtr data, IntPtr block, UIntPtr oldSize, UIntPtr newSize)
    {
        // Without a block the old size tells the kind of object, not a size.
        long held = block == IntPtr.Zero ? 0 : (long)(ulong)oldSize;
        long wanted = (long)(ulong)newSize;
        if (wanted == 0)
        {
            if (block != IntPtr.Zero)
            {
                Marshal.FreeHGlobal(block);
                Used -= held;
            }
            return IntPtr.Zero;
        }
        long growth = wanted - held;
        if (growth > 0 && Used + growth > Limit && _scriptRuns())
        {
            LogRefusal();
            return IntPtr.Zero;
        }
        try
        {
            var moved = block == IntPtr.Zero ? Marshal.AllocHGlobal((nint)wanted) : Marshal.ReAllocHGlobal(block, (nint)wanted);
            Used += growth;
            return moved;
        }
        catch (OutOfMemoryException)
        {
            // A block that shrinks must never fail: the old one, larger than asked, still serves.
            return growth <= 0 ? block : IntPtr.Zero;
        }
    }

    private void LogRefusal()
    {
        if (_loggedFrame == GameTime.FrameCount)
        {
            return;
        }

        _loggedFrame = GameTime.FrameCount;
        Debuger.Internal_LogError($"[LuaManager] script stopped: its memory would pass {Limit / (1024 * 1024)} MiB");
    }
}
