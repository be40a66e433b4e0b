namespace Vexa.Client.Services;

/// <summary>An amulet slot: it can be selected, marks a worn amulet and opens the amulet tip.</summary>
public sealed class AmuletSlot : BaseSlot
{
    public int AmuletSlotType { get; private set; }

    public bool IsSelected { get; set; }

    public bool IsEquiped { get; set; }

    public override void Init(int id, int size, int state, int maxStack, int x, int y)
    {
        base.Init(id, size, state, maxStack, x, y);
        IsSelected = false;
        IsEquiped = false;
        TipsType = TipsType.Amulet;
    }

    public void SetAmuletSlotType(int type) => AmuletSlotType = type;

    public void Equip(long baseId, ulong entityId)
    {
        PutIn(baseId, entityId, 1);
        IsEquiped = true;
    }

    public void UnEquip()
    {
        CancelBind();
        IsEquiped = false;
    }
}
