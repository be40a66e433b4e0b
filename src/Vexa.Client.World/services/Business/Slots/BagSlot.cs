namespace Vexa.Client.Services;

/// <summary>A bag slot: it can be selected and marks newly arrived items.</summary>
public sealed class BagSlot : BaseSlot
{
    public bool IsSelected { get; set; }

    public bool IsNew { get; set; }

    public override void Init(int id, int size, int state, int maxStack, int x, int y)
    {
        base.Init(id, size, state, maxStack, x, y);
        IsSelected = false;
        IsNew = false;
        TipsType = TipsType.Item;
    }

    /// <summary>Puts the item in and marks whether it is new; the selection stays as it is.</summary>
    public void MakeSelected(long baseId, ulong entityId, int num, bool isNew)
    {
        PutIn(baseId, entityId, num);
        IsNew = isNew;
    }
}
