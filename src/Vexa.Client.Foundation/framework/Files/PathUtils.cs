namespace SGF;

/// <summary>Splits a path or URL into head (a scheme prefix), parent folder, file name and extension.</summary>
public static class PathUtils
{
    public static readonly string[] PathHeadDefine = ["jar://", "jar:file:///", "file:///", "http://", "https://"];

    /// <summary>The first recognised head the path begins with, else empty text.</summary>
    public static string GetPathHead(string path) =>
        PathHeadDefine.FirstOrDefault(head => path.StartsWith(head, StringComparison.Ordinal)) ?? "";

    /// <summary>Splits at the last separator after the head; the extension is set only when the name has a dot.</summary>
    public static string SplitPath(string path, out string parent, out string child, ref string ext)
    {
        var head = GetPathHead(path);
        var separator = Math.Max(path.LastIndexOf('/'), path.LastIndexOf('\\'));
        if (separator == head.Length - 1)
        {
            parent = "";
            child = path;
        }
        else
        {
            parent = path[..separator];
            child = path[(separator + 1)..];
        }

        var dot = child.LastIndexOf('.');
        if (dot >= 0)
        {
            ext = child[(dot + 1)..];
            child = child[..dot];
        }

        return head;
    }

    /// <summary>The split with the extension kept in the name unless <paramref name="bSplitExt"/>.</summary>
    public static string SplitPath(string path, out string parent, out string child, bool bSplitExt)
    {
        var ext = "";
        var head = SplitPath(path, out parent, out child, ref ext);
        if (!bSplitExt && ext.Length > 0)
        {
            child = child + "." + ext;
        }

        return head;
    }

    public static string GetParentDir(string path)
    {
        var ext = "";
        SplitPath(path, out var parent, out _, ref ext);
        return parent;
    }
}
