using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Vexa.Engine;

/// <summary>
/// Reads, writes and removes the files of a data folder that outside callers (scripts) name, so that nothing
/// outside the folder is touched. A relative path is taken in the folder; links inside it may be followed while
/// they stay inside. On Linux what is opened is judged, never the path again: a name is first opened as a path-only
/// handle, its real place and kind are read from that handle, and only then is that very file opened for reading or
/// writing; a name is removed from a folder that was opened and judged. So a link swapped at any moment cannot lead
/// a call out. Only plain files are read or written: a FIFO, a device or a socket is refused without being opened.
/// Elsewhere the path is judged by following its links first (<see cref="FileLinks"/>).
/// </summary>
public static class DataFolderFiles
{
    /// <summary>The refusal of a path or a link that leads outside the data folder.</summary>
    public const string OutsideMessage = "The path leads outside the data folder.";

    /// <summary>The refusal of a FIFO, a device or a socket.</summary>
    public const string NotPlainMessage = "The path names no plain file of the data folder.";

    /// <summary>
    /// The most bytes a file read here may hold: another program may grow a file of the folder without end, and a read
    /// of it must not take the memory with it.
    /// </summary>
    public const long MostReadBytes = 16 * 1024 * 1024;

    /// <summary>The whole text (encoding from its byte-order mark, else UTF-8); null when there is no file or it is a folder.</summary>
    /// <exception cref="UnauthorizedAccessException">The path leads outside the folder or names no plain file.</exception>
    /// <exception cref="IOException">The file holds more than <see cref="MostReadBytes"/> bytes.</exception>
    public static string? ReadAllText(string folder, string path)
    {
        var full = Inside(folder, path);
        if (!LinuxFileCalls.Available)
        {
            return PathJudgedFiles.ReadAllText(folder, full);
        }

        using var root = OpenFolder(folder);
        using var named = OpenJudged(root, null, full);
        if (named is null)
        {
            return null;
        }

        if (PlainOrFolder(named) == FileKind.Folder)
        {
            return null;
        }

        using var opened = Reopen(named, LinuxFileCalls.ReadOnly);
        using var stream = new FileStream(opened, FileAccess.Read);
        return TextOf(stream);
    }

    /// <summary>The text of the stream, refused past <see cref="MostReadBytes"/> without reading the rest.</summary>
    internal static string TextOf(Stream stream)
    {
        var bytes = PlainFile.ReadAtMost(stream, MostReadBytes, out _)
            ?? throw new IOException($"The file holds more than {MostReadBytes} bytes.");
        return PlainFile.TextOf(bytes);
    }

    /// <summary>Removes the file when it is there (a folder is left alone).</summary>
    /// <exception cref="UnauthorizedAccessException">The path or the file's links lead outside the folder.</exception>
    public static void Delete(string folder, string path)
    {
        var full = Inside(folder, path);
        if (!LinuxFileCalls.Available)
        {
            PathJudgedFiles.Delete(folder, full);
            return;
        }

        using var root = OpenFolder(folder);
        using var parent = OpenJudged(root, null, Path.GetDirectoryName(full)!);
        if (parent is null || LinuxFileCalls.KindOf(parent) != FileKind.Folder)
        {
            return;
        }

        var name = Path.GetFileName(full);
        using (var named = OpenJudged(root, parent, name))
        {
            if (named is null || LinuxFileCalls.KindOf(named) == FileKind.Folder)
            {
                return;
            }
        }

        // Whatever stands at the name now is an entry of the judged folder: removing it touches nothing outside.
        var error = LinuxFileCalls.RemoveName(parent, name);
        if (error is not (0 or LinuxFileCalls.NoSuchEntry or LinuxFileCalls.IsFolder))
        {
            throw new IOException($"The file could not be removed (error {error}).");
        }
    }

    /// <summary>Writes the text in UTF-8 to the file of that name at the top of the folder, made when missing.</summary>
    /// <exception cref="UnauthorizedAccessException">The name's link leads outside the folder, or it names no plain file.</exception>
    public static void WriteAllText(string folder, string fileName, string text)
    {
        if (fileName.Length == 0 || fileName.IndexOfAny(['/', '\\']) >= 0 || fileName is "." or "..")
        {
            throw new ArgumentException("A file name of the folder's top is needed.", nameof(fileName));
        }

        var bytes = new UTF8Encoding(false).GetBytes(text);
        if (!LinuxFileCalls.Available)
        {
            PathJudgedFiles.WriteAllBytes(folder, Path.Combine(Path.GetFullPath(folder), fileName), bytes);
            return;
        }

        using var root = OpenFolder(folder);
        using var opened = OpenForWriting(root, fileName);
        using var stream = new FileStream(opened, FileAccess.Write);
        stream.SetLength(0);
        stream.Write(bytes);
    }

    /// <summary>The full path of a path named in the folder; refused when it lies outside it or is the folder itself.</summary>
    private static string Inside(string folder, string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var top = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var full = Path.GetFullPath(path, top);
        if (!full.StartsWith(top + Path.DirectorySeparatorChar, StringComparison.Ordinal) || full.Length == top.Length + 1)
        {
            throw new UnauthorizedAccessException(OutsideMessage);
        }

        return full;
    }

    private static SafeFileHandle OpenFolder(string folder)
    {
        var root = LinuxFileCalls.OpenAt(null, Path.GetFullPath(folder), LinuxFileCalls.PathOnly | LinuxFileCalls.CloseOnExec, out var error);
        if (root.IsInvalid)
        {
            throw new DirectoryNotFoundException($"The data folder cannot be opened (error {error}).");
        }

        return root;
    }

    /// <summary>
    /// A path-only handle of the name (relative to <paramref name="from"/>, or a full path), its links followed, once it
    /// is judged to lie in the folder <paramref name="root"/> holds; null when nothing is there.
    /// </summary>
    private static SafeFileHandle? OpenJudged(SafeFileHandle root, SafeFileHandle? from, string path)
    {
        var named = LinuxFileCalls.OpenAt(from, path, LinuxFileCalls.PathOnly | LinuxFileCalls.CloseOnExec, out var error);
        if (named.IsInvalid)
        {
            named.Dispose();
            return error switch
            {
                LinuxFileCalls.LinkLoop => throw new UnauthorizedAccessException(OutsideMessage),
                LinuxFileCalls.Denied => throw new UnauthorizedAccessException("The file may not be reached."),
                _ => null,
            };
        }

        if (!LiesIn(root, named))
        {
            named.Dispose();
            throw new UnauthorizedAccessException(OutsideMessage);
        }

        return named;
    }

    private static bool LiesIn(SafeFileHandle root, SafeFileHandle named)
    {
        var top = LinuxFileCalls.RealPath(root);
        var real = LinuxFileCalls.RealPath(named);
        return top is not null && real is not null
            && (real == top || real.StartsWith(Path.TrimEndingDirectorySeparator(top) + "/", StringComparison.Ordinal));
    }

    private static FileKind PlainOrFolder(SafeFileHandle named) =>
        LinuxFileCalls.KindOf(named) is { } kind and not FileKind.Other ? kind : throw new UnauthorizedAccessException(NotPlainMessage);

    private static SafeFileHandle Reopen(SafeFileHandle named, int flags)
    {
        var opened = LinuxFileCalls.Reopen(named, flags | LinuxFileCalls.NonBlocking, out var error);
        if (opened.IsInvalid)
        {
            opened.Dispose();
            throw new IOException($"The file could not be opened (error {error}).");
        }

        return opened;
    }

    // A name already there is judged and opened as a read is; a missing one is made where it stands, and making it
    // never follows a link (a link planted there in between is found on the next try).
    private static SafeFileHandle OpenForWriting(SafeFileHandle root, string fileName)
    {
        for (var attempt = 0; attempt < 3; attempt++)
        {
            using (var named = OpenJudged(root, root, fileName))
            {
                if (named is not null)
                {
                    return PlainOrFolder(named) == FileKind.Plain
                        ? Reopen(named, LinuxFileCalls.WriteOnly)
                        : throw new UnauthorizedAccessException(NotPlainMessage);
                }
            }

            const int Flags = LinuxFileCalls.WriteOnly | LinuxFileCalls.Create | LinuxFileCalls.Exclusive | LinuxFileCalls.CloseOnExec
                | LinuxFileCalls.NoControllingTerminal;
            var made = LinuxFileCalls.OpenAt(root, fileName, Flags, out var error, mode: 0b110_110_110);
            if (!made.IsInvalid)
            {
                return made;
            }

            made.Dispose();
            if (error != LinuxFileCalls.Exists)
            {
                throw new IOException($"The file could not be made (error {error}).");
            }
        }

        // Only a link that leads nowhere stands at the name each time.
        throw new UnauthorizedAccessException(OutsideMessage);
    }
}
