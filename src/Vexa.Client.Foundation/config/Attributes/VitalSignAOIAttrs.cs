namespace Vexa.Client.Config;

/// <summary>One entry of an attribute document.</summary>
public class VitalSignAOIAttrs
{
    /// <summary>The attribute's index within its document; only the low 16 bits count.</summary>
    public int index { get; set; }

    public string? type { get; set; }

    public string? save { get; set; }

    public string? desc { get; set; }
}
