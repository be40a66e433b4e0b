namespace Vexa.ContentBuilder;

/// <summary>Checks the content paths that sources name, so that a source never writes outside the content folder.</summary>
internal static class ContentPath
{
    public static bool IsInside(string path) =>
        path.Length > 0 && !path.Contains("..", StringComparison.Ordinal) && !Path.IsPathRooted(path);
}
