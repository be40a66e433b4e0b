/*
 * Drives two modules from the outside and checks what they keep or pass on. Slot notices go
 * through the NetworkManager queue to EquipSlotControllerModule, which is created before each test
 * and released after it; item records are pushed through the bed to an ItemControllerModule that a
 * single test creates for itself. Both routes use shared singletons, so a module left unreleased
 * would still be there for later tests.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.World.Manager;
using VexaProject.Module;

namespace Vexa.Client.Tests.Modules;

/// <summary>The equipment-slot records and their resonance, and the item pushes passed on to the script modules.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ItemModulesTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly EquipSlotControllerModule _slots = new();

    public ItemModulesTests() => _slots.Create(null);

    public void Dispose()
    {
        _slots.Release();
        _bed.Dispose();
    }

    /// <summary>
    /// Unlocks the queue before adding the message, then runs one update, so the handlers have
    /// finished when this returns and the caller can assert at once.
    /// </summary>
    private static void Deliver(MsgIDEnum id, IMessage message)
    {
        NetworkManager.Instance.LockMessage(false);
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData { messageCmd = (int)id, data = message, messageName = id.ToString() });
        NetworkManager.Instance.OnMyUpdate();
    }

    private static EquipSlotAllNotice Levels(params (int Slot, int Level)[] slots)
    {
        var notice = new EquipSlotAllNotice();
        foreach (var (slot, level) in slots)
        {
            notice.All.Add(new EquipSlotData { SlotID = slot, UpLv = level });
        }

        return notice;
    }

    [Theory]
    [InlineData(new[] { 4, 6, 5, 4, 7, 9, 4, 8 }, 0, 4)]
    [InlineData(new[] { 4, 6, 5, 4, 7, 9, 4, 8 }, 3, 0)]
    [InlineData(new[] { 10000, 10001, 10000, 10000, 10000, 10000, 10000, 10000 }, 0, 0)]
    public void The_resonance_is_the_lowest_of_the_eight_slots_and_needs_all_of_them(int[] levels, int missing, int resonance)
    {
        // Slots are numbered from 1, so a missing value of 0 drops none: all eight go out and the
        // lowest, 4, is the result. A missing value of 3 sends seven slots and gives 0. In the
        // last row the lowest level is 10000, and that gives 0 too.
        Deliver(MsgIDEnum.EquipSlotAllNoticeID, Levels([.. levels.Select((level, i) => (Slot: i + 1, Level: level)).Where(s => s.Slot != missing)]));

        Assert.Equal(resonance, _slots.GetEquipSlotResonateLv());
    }

    [Fact]
    public void Pushed_equipment_is_offered_for_quick_equipping_unless_it_lies_in_the_temporary_bag()
    {
        NativeModuleRegistry.Register<QuickEquipModule>();
        ModuleManager.Instance.CreateModule(ModuleDef.Name.QuickEquipModule, null);
        var items = new ItemControllerModule();
        _bed.PushRecords(new Vexa.Client.Tests.Net.UserData.Push());
        items.Create(null);
        try
        {
            // Only item 11 qualifies: item 12 has equipment properties but lies in space 22, and
            // item 13 lies in space 2 but has none.
            _bed.PushRecords(new Vexa.Client.Tests.Net.UserData.Push()
                .Whole("items:11", new ItemMD { ID = 11, BaseID = 50001, SpaceID = 2, Num = 1, EquipProps = new EquipPropList() })
                .Whole("items:12", new ItemMD { ID = 12, BaseID = 50002, SpaceID = 22, Num = 1, EquipProps = new EquipPropList() })
                .Whole("items:13", new ItemMD { ID = 13, BaseID = 30001, SpaceID = 2, Num = 1 }));
        }
        finally
        {
            // Released even when a push throws, since Dispose knows nothing of this module.
            items.Release();
        }

        Assert.Equal(["QuickEquipModule.OnAddQuickEquip(50001, 11)"], _bed.ModuleMessages.Where(m => m.StartsWith("QuickEquip", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_difference_notice_replaces_only_the_slots_it_lists()
    {
        Deliver(MsgIDEnum.EquipSlotAllNoticeID, Levels((1, 4), (2, 6)));
        var differ = new EquipSlotDifferNotice();
        differ.Differ.Add(new EquipSlotData { SlotID = 2, UpLv = 7 });

        // Slot 1 is absent from this notice and must keep its 4, while slot 2 goes from 6 to 7.
        Deliver(MsgIDEnum.EquipSlotDifferNoticeID, differ);

        Assert.Equal((4, 7), (_slots.GetEquipSlotData(1)!.UpLv, _slots.GetEquipSlotData(2)!.UpLv));
    }
}
