namespace Vexa.Client.Views;

/// <summary>The reward list of a local treasure box or gateway.</summary>
public class LocalDropList
{
    public readonly List<LocalDropData> drops = [];

    public bool CanOpen = true;

    /// <summary>Told whether the box opened.</summary>
    public Action<bool>? OpenCallBackFunc;

    public void AddData(int itemId, int itemNum, ulong entityId) => drops.Add(new LocalDropData(itemId, itemNum, entityId));

    /// <summary>Appends a given drop; an absent one is ignored.</summary>
    public void Add(LocalDropData? data)
    {
        if (data is not null)
        {
            drops.Add(data);
        }
    }
}
