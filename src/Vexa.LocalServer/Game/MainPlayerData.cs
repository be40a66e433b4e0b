using Google.Protobuf;
using ProtoMsg;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>The entry notices of a role: the map preload, the main user data and the enter-space notice.</summary>
public static class MainPlayerData
{
    private const long WalkSpeed = 500;

    /// <summary>The players' walking speed in metres per second (the speed attribute counts hundredths).</summary>
    public const float WalkMetresPerSecond = WalkSpeed / 100f;

    /// <summary>The preload of a map: the town unless another map and its space type are named.</summary>
    public static MapPreloadNotice Preload(RoleRecord role, int mapId = SampleWorld.MapId, SpaceType type = SpaceType.SpaceScene) =>
        new() { MapID = mapId, SpType = type, Job = role.JobId };

    /// <summary>
    /// The role's main data; its health, dead state and mana are those the server keeps for it, its currencies and
    /// experience those it holds.
    /// </summary>
    public static UserMainDataNotify UserData(
        RoleRecord role, System.Numerics.Vector3 position, PlayerVitals vitals, PlayerMana mana, IEnumerable<SyncBaseInfo> currencies, int experience)
    {
        var props = new PropBaseSyncList();
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.Job, Uint32Value = (uint)role.JobId });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.PlayerLevel, Int32Value = role.Level });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.PlayerExp, Int32Value = experience });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.TruthHp, Int64Value = vitals.FullHealth });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.CurHp, Int64Value = vitals.CurHp });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.State, Uint32Value = vitals.StateBits });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.TruthMP, Int32Value = mana.FullMana });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.CurMp, Int32Value = mana.CurMp });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.TruthSpeed, Int64Value = WalkSpeed });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.Faction, Uint32Value = 1 });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.Name, StringValue = role.NickName });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.CurMapID, Uint32Value = SampleWorld.MapId });
        props.Prop.Add(Props.Position(position));
        props.Prop.Add(PotionSlot(PotionBook.SlottedPotion));
        props.Prop.AddRange(currencies);
        return new UserMainDataNotify { EntityID = role.Pid, Prop = props };
    }

    // The potion button drinks the slotted potion; an item entity's id is its item's, so the slot holds whichever
    // stack of that potion the bag has, now or later.
    private static SyncBaseInfo PotionSlot(long potion) =>
        new() { Index = AttributeIndex.StorageDrugs, MsgValue = new StorageDrugsMd { Eitemid = { (ulong)potion } }.ToByteString() };

    public static EnterSpaceNtf EnterSpace(
        RoleRecord role, System.Numerics.Vector3 position, long nowMilliseconds, int mapId = SampleWorld.MapId, SpaceType type = SpaceType.SpaceScene) => new()
    {
        EntityID = role.Pid,
        StartPos = Props.Vector(position),
        StartRot = 0,
        SpaceID = SampleWorld.SpaceId,
        TimeStamp = (uint)(nowMilliseconds / 1000),
        ServerID = SampleWorld.ServerId,
        MapID = mapId,
        SpType = type,
    };

    /// <summary>Where a role starts: its kept position on the sample map when that is a place of the map, else the map's entry.</summary>
    public static System.Numerics.Vector3 StartPosition(RoleRecord role)
    {
        var kept = new System.Numerics.Vector3(role.PosX, role.PosY, role.PosZ);
        return role.MapId == SampleWorld.MapId && SampleWorld.Contains(kept) ? kept : SampleWorld.StartPosition;
    }
}
