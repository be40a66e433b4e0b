namespace Vexa.Client.Services;

/// <summary>A slot of the equipment screen: it marks the piece the hero wears.</summary>
public sealed class EquipSlot : BaseSlot
{
    public bool IsEquiped { get; private set; }

    public void Equip(ulong entityId)
    {
        PutIn(BaseID, entityId, Num);
        IsEquiped = true;
        TipsType = TipsType.Equip;
    }

    public void UnEquip()
    {
        IsEquiped = false;
        PutIn(BaseID, 0, Num);
    }
}
