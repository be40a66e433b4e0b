namespace Vexa.Client.Config;

/// <summary>The "TinyEntity" attribute document: its start index and its entries.</summary>
public class TinyEntityInfo
{
    public int startIndex { get; set; }

    public TinyEntityPropInfo? props { get; set; }
}
