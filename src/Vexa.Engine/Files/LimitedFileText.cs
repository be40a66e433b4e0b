using System.Text;

namespace Vexa.Engine;

/// <summary>
/// Reads the text of a small settings file without trusting its size: no more than the given number of bytes is ever
/// read, so a file grown huge cannot fill the memory, and only a plain file is opened (<see cref="PlainFile"/>). UTF-8 unless
/// a byte-order mark says otherwise.
/// </summary>
public static class LimitedFileText
{
    private const int ChunkBytes = 16 * 1024;

    /// <summary>
    /// The file's text, or null when it holds more than <paramref name="mostBytes"/> bytes; <paramref name="bytesSeen"/>
    /// is its size, or for a larger one as much of it as was read before it was given up.
    /// </summary>
    public static string? Read(string path, long mostBytes, out long bytesSeen)
    {
        using var stream = PlainFile.OpenRead(path);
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

        held.Position = 0;
        using var reader = new StreamReader(held, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
