using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;

namespace VexaProject.Module;

/// <summary>
/// The equipment-slot module (module 5019): the upgrade records of the hero's eight equipment slots as the server
/// pushes them, and the resonance level they give.
/// </summary>
public sealed class EquipSlotControllerModule : BusinessModule
{
    private const int FirstSlot = 1;
    private const int LastSlot = 8;

    /// <summary>Upgrade levels from here on mean no resonance.</summary>
    private const int NoResonanceLevel = 10000;

    private readonly Dictionary<int, EquipSlotData> _slots = [];
    private readonly MessageHandle _onAll;
    private readonly MessageHandle _onDiffer;

    public EquipSlotControllerModule()
    {
        _onAll = data => Apply((data.data as EquipSlotAllNotice)?.All);
        _onDiffer = data => Apply((data.data as EquipSlotDifferNotice)?.Differ);
    }

    public override void Create(object? args)
    {
        base.Create(args);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.EquipSlotAllNoticeID, _onAll, this);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.EquipSlotDifferNoticeID, _onDiffer, this);
    }

    public override void Release()
    {
        NetworkManager.Instance.OffTargetMessage(this);
        _slots.Clear();
        base.Release();
    }

    public void ClearEquipSlotDatas() => _slots.Clear();

    public EquipSlotData? GetEquipSlotData(int slotId) => _slots.GetValueOrDefault(slotId);

    /// <summary>The lowest upgrade level over slots 1 to 8; 0 when a slot is missing or the lowest is out of range.</summary>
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

        return lowest >= NoResonanceLevel ? 0 : lowest;
    }

    // A full notice replaces the records it lists and keeps the others; each record refreshes the upgrade screen.
    private void Apply(IEnumerable<EquipSlotData>? records)
    {
        foreach (var record in records ?? [])
        {
            _slots[record.SlotID] = record;
            ModuleManager.Instance.SendMessage(EquipUpgradeModuleScript.Id, EquipUpgradeModuleScript.OnRefeshAllEquipUpgrade, []);
            GlobalEvent.OnRefeshCurrencyBar.Invoke(true);
        }
    }
}
