using System.Security.Cryptography;
using System.Text;

namespace Vexa.Engine;

/// <summary>
/// Replaces a file as a whole: the content goes to a temporary file of its own beside it, is flushed
/// to the disk and then moved over the file. A crash or a power loss leaves the earlier or the later
/// content, never a torn or empty file; writers never share a temporary file, and a file or link
/// already standing at a temporary name is never written through. A temporary file that a crash left beside the
/// file (one of its own name pattern, untouched for <see cref="StaleAfter"/>) is removed by the next write of that file;
/// a younger one may still be another writer's.
/// </summary>
public static class AtomicFile
{
    /// <summary>How long a temporary file stays untouched before it counts as left by a crash.</summary>
    public static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(1);

    private const int RandomHexDigits = 16;
    private const string TemporaryEnding = ".tmp";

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

        RemoveStaleTemporaries(path);
    }

    // Only names this class makes for this very file: the random part is exactly its hexadecimal digits.
    private static void RemoveStaleTemporaries(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var prefix = Path.GetFileName(path) + ".";
        try
        {
            foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*" + TemporaryEnding))
            {
                if (IsTemporaryName(file.Name, prefix) && DateTime.UtcNow - file.LastWriteTimeUtc > StaleAfter)
                {
                    TryDelete(file.FullName);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning($"Temporary files left beside a file could not be looked for: {e.GetType().Name}");
        }
    }

    private static bool IsTemporaryName(string name, string prefix) =>
        name.Length == prefix.Length + RandomHexDigits + TemporaryEnding.Length
        && name.StartsWith(prefix, StringComparison.Ordinal)
        && name.EndsWith(TemporaryEnding, StringComparison.Ordinal)
        && !name.AsSpan(prefix.Length, RandomHexDigits).ContainsAnyExcept("0123456789abcdef");

    // A random part per write, so two writers of one file never meet on a name.
    private static string TemporaryNameFor(string path) =>
        path + "." + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(RandomHexDigits / 2)) + TemporaryEnding;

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
