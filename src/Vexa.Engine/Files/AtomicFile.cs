using System.Security.Cryptography;
using System.Text;

namespace Vexa.Engine;

/// <summary>
/// Replaces a file as a whole: the content goes to a temporary file of its own beside it, is flushed
/// to the disk and then moved over the file. A crash or a power loss leaves the earlier or the later
/// content, never a torn or empty file; writers never share a temporary file, and a file or link
/// already standing at a temporary name is never written through.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Replaces <paramref name="path"/> with the text in UTF-8; the folder must exist.</summary>
    /// <exception cref="IOException">The file could not be replaced; it keeps its earlier content.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file may not be written.</exception>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8.GetBytes(text));

    /// <inheritdoc cref="WriteAllText"/>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        var temporary = TemporaryNameFor(path);
        var created = false;
        try
        {
            // CreateNew refuses an existing name, links included, so nothing planted there is followed.
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                created = true;
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch when (created)
        {
            TryDelete(temporary);
            throw;
        }
    }

    // A random part per write, so two writers of one file never meet on a name.
    private static string TemporaryNameFor(string path) =>
        path + "." + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)) + ".tmp";

    private static void TryDelete(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning($"A temporary file could not be removed: {e.GetType().Name}");
        }
    }
}
