namespace Vexa.Client.DevTools;

/// <summary>A link notice for the chat robot.</summary>
public sealed class MorvikLinkMessage
{
    public string msgtype { get; set; } = "link";

    public MorvikLink? link { get; set; }
}
