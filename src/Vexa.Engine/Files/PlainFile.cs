namespace Vexa.Engine;

/// <summary>
/// Opens a file for reading only when it is a plain file. A FIFO planted at its name would hold the opening until a
/// writer came, and a device could be started or read without end; both are refused without being opened. On Linux
/// the name is first opened as a path-only handle, its kind read from that handle, and only then is that very file
/// opened; elsewhere the name's attributes are judged first.
/// </summary>
public static class PlainFile
{
    private const int ChunkBytes = 16 * 1024;

    /// <summary>A stream over the plain file; the caller disposes it.</summary>
    /// <exception cref="FileNotFoundException">Nothing stands at the path.</exception>
    /// <exception cref="IOException">The path names no plain file, or it could not be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static FileStream OpenRead(string path)
    {
        var full = Path.GetFullPath(path);
        if (!LinuxFileCalls.Available)
        {
            return (File.GetAttributes(full) & (FileAttributes.Device | FileAttributes.Directory)) == 0
                ? new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)
                : throw new IOException(DataFolderFiles.NotPlainMessage);
        }

        using var named = LinuxFileCalls.OpenAt(null, full, LinuxFileCalls.PathOnly | LinuxFileCalls.CloseOnExec, out var error);
        if (named.IsInvalid)
        {
            throw Failure(error);
        }

        if (LinuxFileCalls.KindOf(named) != FileKind.Plain)
        {
            throw new IOException(DataFolderFiles.NotPlainMessage);
        }

        var opened = LinuxFileCalls.Reopen(named, LinuxFileCalls.ReadOnly | LinuxFileCalls.NonBlocking, out error);
        if (opened.IsInvalid)
        {
            opened.Dispose();
            throw Failure(error);
        }

        return new FileStream(opened, FileAccess.Read);
    }

    /// <summary>The whole content of the plain file.</summary>
    /// <inheritdoc cref="OpenRead" path="/exception"/>
    public static byte[] ReadAllBytes(string path)
    {
        using var stream = OpenRead(path);
        using var held = new MemoryStream();
        stream.CopyTo(held);
        return held.ToArray();
    }

    /// <summary>Read bytes as text: UTF-8 unless a byte-order mark says otherwise.</summary>
    internal static string TextOf(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// The whole content of the plain file, or null when it holds more than <paramref name="mostBytes"/> bytes, which
    /// are never read past; <paramref name="bytesSeen"/> is its size, or for a larger one as much of it as was read
    /// before it was given up.
    /// </summary>
    /// <inheritdoc cref="OpenRead" path="/exception"/>
    public static byte[]? ReadAtMost(string path, long mostBytes, out long bytesSeen)
    {
        using var stream = OpenRead(path);
        return ReadAtMost(stream, mostBytes, out bytesSeen);
    }

    /// <summary>The rest of the stream, or null when more than <paramref name="mostBytes"/> bytes are left, which are never read past.</summary>
    internal static byte[]? ReadAtMost(Stream stream, long mostBytes, out long bytesSeen)
    {
        using var held = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        bytesSeen = 0;
        int read;
        while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, mostBytes + 1 - bytesSeen))) > 0)
        {
            bytesSeen += read;
            if (bytesSeen > mostBytes)
            {
                bytesSeen = Math.Max(bytesSeen, stream.CanSeek ? stream.Length : 0);
                return null;
            }

            held.Write(chunk, 0, read);
        }

        return held.ToArray();
    }

    private static Exception Failure(int error) => error switch
    {
        LinuxFileCalls.NoSuchEntry => new FileNotFoundException($"The file could not be opened (error {error})."),
        LinuxFileCalls.Denied => new UnauthorizedAccessException("The file may not be read."),
        _ => new IOException($"The file could not be opened (error {error})."),
    };
}
