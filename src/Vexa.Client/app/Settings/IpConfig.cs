namespace Vexa.Client.App;

/// <summary>One login server: its label and its address.</summary>
public sealed class IpConfig
{
    public string? E_IP { get; set; }
    public string? ip { get; set; }
}
