namespace Vexa.Engine;

/// <summary>
/// Reads the text of a small settings file without trusting its size: no more than the given number of bytes is ever
/// read, so a file grown huge cannot fill the memory, and only a plain file is opened (<see cref="PlainFile"/>). UTF-8 unless
/// a byte-order mark says otherwise.
/// </summary>
public static class LimitedFileText
{
    /// <summary>
    /// The file's text, or null when it holds more than <paramref name="mostBytes"/> bytes; <paramref name="bytesSeen"/>
    /// is its size, or for a larger one as much of it as was read before it was given up.
    /// </summary>
    public static string? Read(string path, long mostBytes, out long bytesSeen)
    {
        return PlainFile.ReadAtMost(path, mostBytes, out bytesSeen) is { } bytes ? PlainFile.TextOf(bytes) : null;
    }
}
