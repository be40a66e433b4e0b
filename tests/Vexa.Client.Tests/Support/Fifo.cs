using System.Runtime.InteropServices;

namespace Vexa.Client.Tests.Support;

/// <summary>FIFOs that tests plant where the game reads or writes files, and the way to free a call blocked on one.</summary>
internal static class Fifo
{
    /// <summary>Makes a FIFO at the path, readable and writable by its owner.</summary>
    public static void Make(string path)
    {
        if (MakeFifo(path, 0b110_000_000) != 0)
        {
            throw new IOException("mkfifo failed: " + Marshal.GetLastPInvokeError());
        }
    }

    /// <summary>Frees a call blocked opening the FIFO on either side: opened for both, it never waits for the other end.</summary>
    public static void Free(string path)
    {
        if (File.Exists(path))
        {
            using var both = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        }
    }

    /// <summary>Waits until a reader opens the FIFO, then closes it: the reader finds it empty.</summary>
    public static void EndForReader(string path)
    {
        using var writer = new FileStream(path, FileMode.Open, FileAccess.Write);
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, int mode);
}
