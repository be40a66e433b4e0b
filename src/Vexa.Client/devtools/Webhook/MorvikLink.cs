namespace Vexa.Client.DevTools;

/// <summary>The body of a <see cref="MorvikLinkMessage"/>; the picture is always the robot's fixed photo.</summary>
public sealed class MorvikLink
{
    public const ulong FixedPhotoId = 1575051148295929856;

    public string? title { get; set; }

    public string? text { get; set; }

    public string? messageUrl { get; set; }

    public string? picUrl { get; set; }

    public ulong photoId { get; set; } = FixedPhotoId;
}
