namespace Vexa.Client.Views;

/// <summary>One reward of a local box: an item, how many, and the entity it drops from.</summary>
public sealed class LocalDropData(int itemid, int itemNum, ulong entityID)
{
    public int Itemid = itemid;
    public int ItemNum = itemNum;
    public ulong EntityID = entityID;
}
