namespace Vexa.Client.Config;

/// <summary>The definition of one synchronised attribute: its name, its synchronised index and its value type.</summary>
public class VitalSignAOIClientAttrs
{
    public string? Name { get; set; }

    /// <summary>The synchronised index, 0 to 65535: the document's start index plus the entry's index, kept to 16 bits.</summary>
    public int index { get; set; }

    /// <summary>The value type name ("int32", "float32", "string", "protoMsg", …), copied unchecked.</summary>
    public string? type { get; set; }

    public string? save { get; set; }

    public string? desc { get; set; }
}
