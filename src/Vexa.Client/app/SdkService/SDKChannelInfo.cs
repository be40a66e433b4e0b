namespace VexaProject.Service.SDK;

/// <summary>The channel record the SDK reports ("tool" / "getChannelInfo").</summary>
public sealed class SDKChannelInfo
{
    public string? appId { get; set; }
    public string? humeChannel { get; set; }
    public string? appKey { get; set; }
    public string? channelId { get; set; }
}
