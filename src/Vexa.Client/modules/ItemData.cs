using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.World;
using VexaProject.Service.LocalData;

namespace VexaProject.Module;

/// <summary>
/// One item kept in a typed attribute store, as the server syncs its properties, and read back into plain fields.
/// </summary>
public sealed class ItemData : ItemBaseData
{
    public ItemData(ulong entityID)
    {
        EntityID = entityID;
    }

    public VitalSignAttrData? Attrs { get; private set; } = new();

    public ulong EntityID;
    public long Num;
    public int SpaceId;
    public uint Level;
    public uint Quality;
    public long CDTime;
    public long GetTime;
    public ulong BelongEquipID;
    public ulong Heroid;

    /// <summary>Set when a read-back finds more of the item than before; never cleared here.</summary>
    public bool IsNew;
    public long CD;

    /// <summary>The store takes exactly the properties of the list, then the fields are read back.</summary>
    public void UpdatePropList(PropBaseSyncList? list)
    {
        Attrs?.ClearAllCache();
        if (list is not null)
        {
            // By index: the list's enumerator would cost an allocation on every notice.
            var properties = list.Prop;
            for (int i = 0; i < properties.Count; i++)
            {
                HandleProperty(properties[i]);
            }
        }
        RefeshItem();
    }

    /// <summary>Files one property under its attribute's name in the map of its value's kind; an unknown index or no value is dropped.</summary>
    public void HandleProperty(SyncBaseInfo property)
    {
        if (Attrs is null || property.PropValueCase == SyncBaseInfo.PropValueOneofCase.None
            || property.Index > ushort.MaxValue || LocalDataManager.Instance.GetAttrPropByAttrIdx((ushort)property.Index) is not { Name: { } name })
        {
            return;
        }
        Attrs.Store(name, property, null);
    }

    /// <summary>Reads back each field whose name the store holds in the map of its kind.</summary>
    public void RefeshItem()
    {
        if (Attrs is not { } attrs)
        {
            return;
        }
        SpaceId = attrs.CheckCacheIntMap("SpaceId") ? attrs.GetIntValue("SpaceId") : SpaceId;
        BaseID = attrs.CheckCacheLongMap("BaseID") ? attrs.GetLongValue("BaseID") : BaseID;
        if (attrs.CheckCacheLongMap("Num"))
        {
            long count = attrs.GetLongValue("Num");
            IsNew |= count > Num;
            Num = count;
        }
        Level = attrs.CheckCacheUIntMap("Level") ? attrs.GetUIntValue("Level") : Level;
        Quality = attrs.CheckCacheUIntMap("Quality") ? attrs.GetUIntValue("Quality") : Quality;
        UpdatePoint = attrs.CheckCacheIntMap("UpdatePoint") ? attrs.GetIntValue("UpdatePoint") : UpdatePoint;
        CDTime = attrs.CheckCacheLongMap("CDTime") ? attrs.GetLongValue("CDTime") : CDTime;
        GetTime = attrs.CheckCacheLongMap("GetTime") ? attrs.GetLongValue("GetTime") : GetTime;
        Durability = attrs.CheckCacheIntMap("Durability") ? attrs.GetIntValue("Durability") : Durability;
        Heroid = attrs.CheckCacheULongMap("Heroid") ? attrs.GetULongValue("Heroid") : Heroid;
        IsBind = attrs.CheckCacheBoolMap("IsBind") ? attrs.GetBoolValue("IsBind") : IsBind;
        EquipProps = Embedded(attrs, "EquipProps", (int)MsgIDEnum.EquipPropListID) as EquipPropList ?? EquipProps;
        CombatSkills = Embedded(attrs, "CombatSkills", (int)MsgIDEnum.CombatSkillListID) as CombatSkillList ?? CombatSkills;
        GemSlots = Embedded(attrs, "GemSlots", (int)MsgIDEnum.GemSlotListID) as GemSlotList ?? GemSlots;
        ExtractNum = attrs.CheckCacheIntMap("ExtractNum") ? attrs.GetIntValue("ExtractNum") : ExtractNum;
        BelongEquipID = attrs.CheckCacheULongMap("BelongEquipID") ? attrs.GetULongValue("BelongEquipID") : BelongEquipID;
    }

    /// <summary>The item is gone: its store is dropped, and later updates change nothing.</summary>
    public void DelItem() => Attrs = null;

    // A sub-record kept as its bytes is parsed by its command; one that does not parse leaves the old value.
    private static IMessage? Embedded(VitalSignAttrData attrs, string name, int cmd) => attrs.CheckCacheProtoMap(name)
        ? attrs.GetProtoValue(name) switch
        {
            byte[] bytes => ProtoUtils.Deserialize(cmd, bytes),
            ByteString text => ProtoUtils.Deserialize(cmd, text.ToByteArray()),
            IMessage message => message,
            _ => null,
        }
        : null;
}
