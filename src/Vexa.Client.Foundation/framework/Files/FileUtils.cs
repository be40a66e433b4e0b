using System.Text;

namespace SGF;

/// <summary>Whole-file reads and writes of local files; failures are logged and reported by the result.</summary>
public static class FileUtils
{
    public const string LOG_TAG = "FileUtils";

    /// <summary>The file's whole content, or null when it is missing or cannot be read completely.</summary>
    public static byte[]? ReadFile(string fullpath)
    {
        if (!File.Exists(fullpath))
        {
            Debuger.LogError(LOG_TAG, "ReadFile() File is Not Exist: {0}", fullpath);
            return null;
        }

        try
        {
            using var stream = new FileStream(fullpath, FileMode.Open, FileAccess.Read, FileShare.Read);
            var content = new byte[stream.Length];
            stream.ReadExactly(content);
            return content;
        }
        catch (Exception e)
        {
            // A partly read file is not the file: hand back nothing rather than zero-filled bytes.
            Debuger.LogError(LOG_TAG, "ReadFile() Path:{0}, Error:{1}", fullpath, e.Message);
            return null;
        }
    }

    public static string ReadString(string fullpath) =>
        ReadFile(fullpath) is { } bytes ? Encoding.UTF8.GetString(bytes) : "";

    public static string ReadStringASCII(string fullpath) =>
        ReadFile(fullpath) is { } bytes ? Encoding.ASCII.GetString(bytes) : "";

    /// <summary>Writes the bytes (none writes an empty file), creating the folder; the byte count or −1.</summary>
    public static int SaveFile(string fullpath, byte[]? bytes)
    {
        bytes ??= [];
        var parent = PathUtils.GetParentDir(fullpath);
        if (!Directory.Exists(parent))
        {
            try
            {
                Directory.CreateDirectory(parent);
            }
            catch (Exception e)
            {
                Debuger.LogError(LOG_TAG, "SaveFile() CreateDirectory Error! Dir:{0}, Error:{1}", parent, e.Message);
                return -1;
            }
        }

        try
        {
            using var stream = new FileStream(fullpath, FileMode.Create, FileAccess.Write);
            stream.Write(bytes);
            return bytes.Length;
        }
        catch (Exception e)
        {
            Debuger.LogError(LOG_TAG, "SaveFile() Path:{0}, Error:{1}", fullpath, e.Message);
            return -1;
        }
    }

    public static int SaveFile(string fullpath, string text) => SaveFile(fullpath, new UTF8Encoding(false).GetBytes(text));
}
