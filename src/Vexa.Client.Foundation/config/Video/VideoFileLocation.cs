namespace Vexa.Client.Config;

/// <summary>Where a video path of the video player's options is relative to.</summary>
public enum VideoFileLocation
{
    AbsolutePathOrAddress = 0,
    RelativeToContentFolder = 1,
    RelativeToApplicationFolder = 2,
    RelativeToDataFolder = 3,
    RelativeToTemporaryFolder = 4,
}
