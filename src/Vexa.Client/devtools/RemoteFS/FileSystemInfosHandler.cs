using SGF;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>
/// Lets the inspection tool browse the game's data folder: list it, rename, make folders, delete, move, download and
/// upload. Entries are named by a hash of their full path. Nothing outside the data folder can be reached: a new
/// name that is not a plain name is refused, every path must lie under the root, and where a path really leads (its
/// links followed) must lie under where the root really leads. A link is listed as an entry of its own but never
/// walked into, so links back up cannot make the walk loop; the walk stops at <see cref="MostDepth"/> folders deep
/// and <see cref="MostEntries"/> entries.
/// </summary>
public sealed class FileSystemInfosHandler
{
    public const string TempUploadFileKey = "TempUploadFile";

    /// <summary>The deepest folder the walk enters, below the root.</summary>
    public const int MostDepth = 64;

    /// <summary>The most entries a listing holds and a lookup walks.</summary>
    public const int MostEntries = 100_000;

    private const int InitialEntryRoom = 2048;

    // Every entry, hidden ones too; a folder that cannot be read is passed over.
    private static readonly EnumerationOptions Listing = new() { AttributesToSkip = 0, IgnoreInaccessible = true };

    private readonly IRemoteSendQueue _queue;
    private readonly string _root;
    private readonly List<FileSystemEntry> _entries = new(InitialEntryRoom);
    private string? _tempUploadFile;

    public FileSystemInfosHandler(IRemoteSendQueue queue, string root)
    {
        _queue = queue;
        _root = Normalize(Path.GetFullPath(root)).TrimEnd('/');
    }

    public int m_rootHash { get; private set; }

    public string? m_uploadFile { get; private set; }

    public int m_uploadHash { get; private set; }

    /// <summary>The identifier of a path: a fixed 32-bit hash of its text with "\" written as "/".</summary>
    public static int HashOf(string path)
    {
        uint hash = 2166136261;
        foreach (char c in Normalize(path))
        {
            hash = (hash ^ c) * 16777619;
        }
        return unchecked((int)hash);
    }

    /// <summary>The tool left or the server stopped: the upload and the root identifier are forgotten.</summary>
    public void OnStopped()
    {
        m_uploadFile = null;
        m_uploadHash = 0;
        m_rootHash = 0;
    }

    public void OnGetFileSystemInfos(GetFileSystemInfosMessage _)
    {
        _entries.Clear();
        m_rootHash = HashOf(_root);
        _entries.Add(EntryOf(_root, (int)File.GetAttributes(_root), 0));
        foreach (var (path, attributes, parentHash) in Walk(_root, 1))
        {
            if (_entries.Count >= MostEntries)
            {
                Debuger.LogError("remote file browser: the listing stops at " + MostEntries + " entries");
                break;
            }
            _entries.Add(EntryOf(path, (int)attributes, parentHash));
        }
        _queue.Send(new FileSystemInfosMessage { m_entries = [.. _entries] });
    }

    public void OnRename(RenameFileMessage message)
    {
        if (Resolve(message.m_hash) is not { } path)
        {
            Debuger.LogError("Can not find file hash = " + message.m_hash);
            return;
        }
        string target = Normalize(Path.GetDirectoryName(path)!) + "/" + message.m_name;
        bool isFile = File.Exists(path), isFolder = Directory.Exists(path);
        // The new name may lead into a folder below the root; one that is rooted, holds a NUL or leaves the root is refused.
        if ((!isFile && !isFolder) || path == _root || !IsNameWithinRoot(message.m_name, target))
        {
            Debuger.LogError("Can not find file name = " + path);
        }
        else if (File.Exists(target) || Directory.Exists(target))
        {
            Debuger.LogError(string.Format(isFile ? "Can not rename file {0}, file or directory {1} already exist" : "Can not rename directory {0}, file or directory {1} already exist", path, target));
        }
        else if (isFile)
        {
            File.Move(path, target);
        }
        else
        {
            Directory.Move(path, target);
        }
    }

    public void OnCreateDirectory(CreateDirectoryMessage message)
    {
        if (Resolve(message.m_hash) is { } parent && Directory.Exists(parent) && IsPlainName(message.m_name))
        {
            string folder = parent + "/" + message.m_name;
            if (!Directory.Exists(folder) && IsUnderRoot(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
    }

    public void OnDelete(DeleteFilesMessage message)
    {
        foreach (string path in ResolveAll(message.m_hashs))
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
            else if (Directory.Exists(path) && path != _root)
            {
                Directory.Delete(path, recursive: true);
            }
            else
            {
                Debuger.LogError("Can not find file name " + path);
            }
        }
    }

    public void OnMove(MoveFilesMessage message)
    {
        var found = ResolveAll([message.m_directorHash, .. message.m_childrenHashs]);
        string? destination = Resolve(message.m_directorHash);
        if (destination is null || !Directory.Exists(destination))
        {
            return;
        }
        foreach (string child in found.Where(path => path != destination && path != _root))
        {
            string target = destination + "/" + Path.GetFileName(child);
            if (File.Exists(child))
            {
                File.Move(child, target);
            }
            else if (Directory.Exists(child) && !target.StartsWith(child + "/", StringComparison.Ordinal))
            {
                Directory.Move(child, target);
            }
        }
    }

    public void OnDownload(DownloadFileMessage message)
    {
        if (Resolve(message.m_hash) is not { } path)
        {
            Debuger.LogError("Can not find file hash " + message.m_hash);
        }
        else if (!File.Exists(path))
        {
            Debuger.LogError("Can not find file name " + path);
        }
        else
        {
            TransferFileMessage.StartTransferFile(_queue, path, message.m_hash);
        }
    }

    public void OnUpload(UploadFileMessage message)
    {
        if (m_uploadFile is not null && m_uploadHash != 0)
        {
            Debuger.LogError("Now uploading file " + m_uploadFile);
            return;
        }
        ClearLeftTempFile();
        if (Resolve(message.m_hash) is not { } folder)
        {
            Debuger.LogError("Can not find firectory hash " + message.m_hash);
            return;
        }
        if (!Directory.Exists(folder) || !IsPlainName(message.m_name))
        {
            Debuger.LogError("Can not find firectory name " + folder);
            return;
        }

        string temp = folder + "/" + Random.Shared.Next(1, int.MaxValue) + ".temp";
        string target = folder + "/" + message.m_name;
        _tempUploadFile = temp;
        PreferenceStore.SetString(TempUploadFileKey, temp);
        bool free = !File.Exists(target) && !Directory.Exists(target) || message.m_overwrite && !Directory.Exists(target) && Reachable(target);
        if (free)
        {
            m_uploadFile = target;
            m_uploadHash = HashOf(temp);
        }
        else
        {
            m_uploadFile = null;
            m_uploadHash = 0;
            _tempUploadFile = null;
            PreferenceStore.DeleteKey(TempUploadFileKey);
            Debuger.LogError("File " + folder + "/" + message.m_name + " already exist");
        }
        _queue.Send(new DownloadFileMessage { m_hash = m_uploadHash });
    }

    /// <summary>A block of the upload in progress; the last one puts the file in place.</summary>
    public void OnTransfer(TransferFileMessage message)
    {
        if (_tempUploadFile is not { } temp || m_uploadHash == 0 || message.m_hash != m_uploadHash || m_uploadFile is not { } target)
        {
            return;
        }
        if ((long)message.m_offset + message.m_length > message.m_fileLength)
        {
            Debuger.LogError("A block of " + message.m_length + " bytes at " + message.m_offset + " lies past the upload's end");
            return;
        }
        using (var file = new FileStream(temp, message.m_offset == 0 ? FileMode.Create : FileMode.OpenOrCreate, FileAccess.Write))
        {
            file.Seek(message.m_offset, SeekOrigin.Begin);
            file.Write(message.m_bytes, 0, message.m_length);
            file.Flush();
        }
        if (new FileInfo(temp).Length == message.m_fileLength)
        {
            if (File.Exists(target))
            {
                File.Delete(target);
            }
            File.Move(temp, target);
            m_uploadFile = null;
            m_uploadHash = 0;
        }
    }

    /// <summary>The full path of an identifier under the root whose links lead no further out than the root's, or null.</summary>
    public string? Resolve(int hash) => ResolveAll([hash]).FirstOrDefault(path => HashOf(path) == hash);

    private List<string> ResolveAll(IReadOnlyCollection<int> hashes)
    {
        var wanted = new HashSet<int>(hashes);
        var found = new List<string>();
        if (wanted.Remove(HashOf(_root)))
        {
            found.Add(_root);
        }
        foreach (var (path, _, _) in Walk(_root, 1).Take(MostEntries))
        {
            if (wanted.Count == 0)
            {
                break;
            }
            if (wanted.Remove(HashOf(path)) && Reachable(path))
            {
                found.Add(path);
            }
        }
        return found;
    }

    // Depth first: each subfolder with everything below it, then the folder's other entries (files and links).
    private static IEnumerable<(string Path, FileAttributes Attributes, int ParentHash)> Walk(string folder, int depth)
    {
        int folderHash = HashOf(folder);
        var others = new List<(string, FileAttributes)>();
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*", Listing))
        {
            string path = Normalize(entry.FullName);
            var attributes = entry.Attributes;
            if ((attributes & (FileAttributes.Directory | FileAttributes.ReparsePoint)) != FileAttributes.Directory)
            {
                others.Add((path, attributes));
                continue;
            }

            yield return (path, attributes, folderHash);
            if (depth < MostDepth)
            {
                foreach (var below in Walk(path, depth + 1))
                {
                    yield return below;
                }
            }
        }
        foreach (var (path, attributes) in others)
        {
            yield return (path, attributes, folderHash);
        }
    }

    private static FileSystemEntry EntryOf(string path, int attributes, int parentHash) => new()
    {
        m_name = Path.GetFileName(path), m_hash = HashOf(path), m_attributes = attributes, m_parentHash = parentHash,
    };

    // Where the path really leads, its links followed, lies under where the root really leads.
    private bool Reachable(string path) => FileLinks.StaysInside(_root, path);

    private void ClearLeftTempFile()
    {
        string left = PreferenceStore.GetString(TempUploadFileKey);
        if (left.Length > 0 && IsUnderRoot(left) && Reachable(left) && File.Exists(left))
        {
            File.Delete(left);
        }
        PreferenceStore.DeleteKey(TempUploadFileKey);
        _tempUploadFile = null;
    }

    private bool IsUnderRoot(string path) => Normalize(Path.GetFullPath(path)).StartsWith(_root + "/", StringComparison.Ordinal);

    private bool IsNameWithinRoot(string name, string target) =>
        name.Length > 0 && !name.Contains('\0', StringComparison.Ordinal) && !Path.IsPathRooted(name) && IsUnderRoot(target);

    /// <summary>A name of one entry: no folder separators, no NUL, no "." or "..", no drive and not rooted.</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0 && name is not ("." or "..") && name.IndexOfAny(['/', '\\', ':', '\0']) < 0 && !Path.IsPathRooted(name);

    private static string Normalize(string path) => path.Replace('\\', '/');
}
