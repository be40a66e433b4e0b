using ProtoMsg;
using Vexa.Client.Framework;

namespace VexaProject.Module;

/// <summary>The equipment-slot module (module 5019): the records of the hero's eight equipment slots.</summary>
public sealed class EquipSlotControllerModule : BusinessModule
{
    private const int FirstSlot = 1;
    private const int LastSlot = 8;

    private readonly Dictionary<int, EquipSlotData> _slots = [];

    public void SetEquipSlotData(EquipSlotData data) => _slots[data.SlotID] = data;

    public void ClearEquipSlotDatas() => _slots.Clear();

    public EquipSlotData? GetEquipSlotData(int slotId) => _slots.GetValueOrDefault(slotId);

    /// <summary>The lowest upgrade level over slots 1 to 8; 0 when a slot is missing.</summary>
    public int GetEquipSlotResonateLv()
    {
        var lowest = int.MaxValue;
        for (var slot = FirstSlot; slot <= LastSlot; slot++)
        {
            if (!_slots.TryGetValue(slot, out var data))
            {
                return 0;
            }

            lowest = Math.Min(lowest, data.UpLv);
        }
        return lowest;
    }
}
