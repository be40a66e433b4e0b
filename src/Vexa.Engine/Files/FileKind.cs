namespace Vexa.Engine;

/// <summary>What a name of a folder holds, as far as a confined file cares.</summary>
internal enum FileKind
{
    Plain,
    Folder,

    /// <summary>A FIFO, a device or a socket: never read or written as a file.</summary>
    Other,
}
