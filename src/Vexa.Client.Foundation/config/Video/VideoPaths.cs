using Vexa.Engine;

namespace Vexa.Client.Config;

/// <summary>Turns a video path and its location kind into the path the video player opens.</summary>
internal static class VideoPaths
{
    /// <summary>The empty text for an empty path or an unknown location; the path itself for an absolute one.</summary>
    public static string GetFilePath(string? path, VideoFileLocation location)
    {
        if (string.IsNullOrEmpty(path))
        {
            return string.Empty;
        }

        string? folder = location switch
        {
            VideoFileLocation.AbsolutePathOrAddress => null,
            VideoFileLocation.RelativeToContentFolder => ContentFolder.Path,
            VideoFileLocation.RelativeToApplicationFolder => AppContext.BaseDirectory,
            VideoFileLocation.RelativeToDataFolder => DataFolder.Path,
            VideoFileLocation.RelativeToTemporaryFolder => Path.GetTempPath(),
            _ => string.Empty,
        };
        return folder switch
        {
            null => path,
            "" => string.Empty,
            _ => Path.Combine(folder, path),
        };
    }
}
