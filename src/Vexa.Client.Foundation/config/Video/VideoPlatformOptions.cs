namespace Vexa.Client.Config;

/// <summary>The video player's options of one platform: whether they replace the video path, and with which path.</summary>
public sealed class VideoPlatformOptions
{
    public bool overridePath;

    public VideoFileLocation pathLocation = VideoFileLocation.AbsolutePathOrAddress;

    public string path = string.Empty;
}
