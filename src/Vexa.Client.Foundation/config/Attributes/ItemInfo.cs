namespace Vexa.Client.Config;

/// <summary>The "Item" attribute document: its start index and its entries.</summary>
public class ItemInfo
{
    public int startIndex { get; set; }

    public ItemPropInfo? props { get; set; }
}
