namespace Vexa.Client.DevTools;

/// <summary>A plain text notice for the chat robot.</summary>
public sealed class MorvikMessage
{
    public string msgtype { get; set; } = "text";

    public MorvikContent? text { get; set; }
}
