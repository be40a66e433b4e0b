using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Resources;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProject.Service.RedPoint;
using VexaProject.Service.User;

namespace Vexa.Client.Services;

/// <summary>
/// The business facade over the player's data, as far as the pushed-record caches and the world's entities use it:
/// the item-load flag, currency amounts, the empty-equipment-slot red point and the item queries it forwards, the
/// main player's treasure, the visibility of NPCs and interactive objects (their configured rule, their services
/// and the server's show and hide records) and the player's life skills. At start-up it attaches the game services
/// and the configuration tables to the pushed-data service.
/// </summary>
public sealed partial class BusinessManager : ServiceModule<BusinessManager>
{
    public const int EquipSlotRedPoint = 80001;

    private const string LOG_TAG = "BusinessManager";
    private const int ShowByCondition = 0;
    private const int ShowByService = 1;
    private const int ShowByEither = 2;

    private static readonly string?[] AttributeCurrencies = [null, "Silver", "Coin", "ChargeDiamond", "BindDiamond"];

    /// <summary>The first item load after login is over; set by the item-control module, cleared at relogin.</summary>
    public bool IsInitAllItem;

    /// <summary>Reads an attribute of the main player, or none while there is no main player; tests put their own.</summary>
    public Func<string, long?>? MainPlayerAttribute { get; set; } = MainPlayerCurrency;

    private const float WaveSeconds = 0.8f;

    private readonly Dictionary<string, bool> _noviceStages = new(StringComparer.Ordinal);

    // The currencies are 64-bit attributes of the main player, the collect energy a 32-bit one.
    private static long? MainPlayerCurrency(string attribute) => GameManager.Instance.M_MainPlayerCtrlBase?.EntityData?.Attrs is not { } attrs
        ? null
        : attribute == "CollectEnergy" ? attrs.GetIntValue(attribute) : attrs.GetLongValue(attribute);

    private static ItemMDMgr Items => (ItemMDMgr)FixMessageManager.Instance.GetMDMgr(FixMessageManager.ItemsTable);

    public void Init()
    {
        CheckSingleton();
        var records = FixMessageManager.Instance;
        records.Environment = new GameServicesUserDataEnvironment(this);
        records.ItemRows = new LocalDataItemRows();
        records.PartnerRows = new LocalDataPartnerRows();
        InitRecords();
    }

    public override void Release()
    {
        base.Release();
        ReleaseRecords();
    }

    /// <summary>
    /// The player's amount of an id: 1 to 4 and 116 are attributes of the main player, any other id the sum of the
    /// counts of the items with that base id; 0 for every id while there is no main player.
    /// </summary>
    public long GetCurrencyNum(long id, bool onlyBind)
    {
        var attribute = id switch
        {
            >= 1 and <= 4 => AttributeCurrencies[id],
            116 => "CollectEnergy",
            _ => null,
        };
        // The attribute reader answers null exactly while there is no main player, whatever it is asked.
        if (MainPlayerAttribute?.Invoke(attribute ?? AttributeCurrencies[1]!) is not { } value)
        {
            return 0;
        }
        if (attribute is not null)
        {
            return value;
        }

        long sum = 0;
        foreach (var item in Items.GetAllItemsByItemBaseId(id))
        {
            sum += item.Num;
        }

        return sum;
    }

    /// <summary>The player's first bag stack of that item; none also before the record caches are made.</summary>
    public ItemMD? GetItemByItemBaseId(long baseId) =>
        (FixMessageManager.Instance.FindMDMgr(FixMessageManager.ItemsTable) as ItemMDMgr)?.GetItemByItemBaseId(baseId);

    /// <summary>The player's item of that entity id; none also before the record caches are made.</summary>
    public ItemMD? GetItemByItemEntityId(ulong entityId) =>
        (FixMessageManager.Instance.FindMDMgr(FixMessageManager.ItemsTable) as ItemMDMgr)?.GetItemByItemEntityId(entityId);

    /// <summary>Whether the system of that type is open for the player.</summary>
    public bool SystemIsOpen(int systemType) => SystemOpenManager.Instance.SystemIsOpen((SystemOpenType)systemType);

    /// <summary>The stored novice-stage flag of that key; false when none is stored.</summary>
    public bool GetXinSGStateDic(string key) => _noviceStages.GetValueOrDefault(key);

    /// <summary>Stores a novice-stage flag; whoever sets several raises the novice-stage event once after them.</summary>
    public void SetXinSGStateDic(string key, bool state) => _noviceStages[key] = state;

    /// <summary>Forgets every novice-stage flag.</summary>
    public void ClearXinSGStateDic() => _noviceStages.Clear();

    /// <summary>The screen wave: the shock pass on for 0.8 s, told to the listeners at its start and its end.</summary>
    public void PlayWaveEffect()
    {
        UniRenderPipline.Instance.SetScreenShockyRenderPassFeature(true);
        GlobalEvent.OnPlayWaveEffect.Invoke(true);
        DelayInvoker.DelayInvoke(this, WaveSeconds, _ =>
        {
            UniRenderPipline.Instance.SetScreenShockyRenderPassFeature(false);
            GlobalEvent.OnPlayWaveEffect.Invoke(false);
        });
    }

    /// <summary>Red point 80001: some equipment sub type 1 to 8 that the hero does not wear and the bag holds a wearable piece of.</summary>
    public void CheckIsHaveCanEquipedEquipRedpoint()
    {
        var roleId = UserManager.Instance.MainUserData?.playerRoleId ?? 0;
        var items = Items;
        var found = false;
        for (var subType = 1; subType <= 8 && !found; subType++)
        {
            found = items.GetHeroEquipedEquip(roleId, subType) is null && items.CheckIsHaveCanEquipedEquip(subType);
        }

        RedPointManager.Instance.RefreshRedPointCount(EquipSlotRedPoint, found ? 1 : 0);
    }

    /// <summary>How many worn pieces of equipment are of at least that quality.</summary>
    public int GetWearEquipQualityCount(int quality) =>
        Items.GetItemsByItemSpaceId(ItemMDMgr.HeroEquipSpace).Count(item => LocalDataManager.Instance.GetItemDataCell(item.BaseID)?.Quality >= quality);

    public bool CheckWearEquipQualityCount(int quality, int count) => GetWearEquipQualityCount(quality) >= count;

    /// <summary>The main player's guild record, or none without guild, main player or entity data.</summary>
    public static PlayerGuildInfo? GuildInfo => GameManager.Instance.M_MainPlayerCtrlBase?.EntityData?.Attrs?.GetProtoValue("PlayerGuildInfo") as PlayerGuildInfo;

    public ulong GetGuildID() => GuildInfo?.GuildID ?? 0;

    public string GetGuildName() => GuildInfo?.GuName ?? string.Empty;

    public int GetGuildLevel() => GuildInfo?.GuLevel ?? 0;

    public int GetGuildPosLevel() => (int)(GuildInfo?.GuPlayer?.PlayerPosLv ?? 0);

    public long GetGuildProhibEndTime() => GuildInfo?.GuPlayer?.BanChatTime ?? 0;

    public long GetOutGuildTime() => GameManager.Instance.M_MainPlayerCtrlBase?.EntityData?.Attrs?.GetLongValue("OutGuildTime") ?? 0;

    /// <summary>Whether the member's guild position holds the right; false without guild or without the position's title row.</summary>
    public bool IsHaveGuildPower(int rightId) =>
        GetGuildID() != 0 && LocalDataManager.Instance.GetGuildTitleDataCell(GetGuildPosLevel())?.Power?.Contains(rightId) == true;

    public List<ItemMD> GetItemsByItemType(int type, int subType) => Items.GetItemsByItemType(type, subType);

    public ItemMD? GetPartnerEquipedEquip(ulong entityId, int type) => Items.GetPartnerEquipedEquip(entityId, type);

    /// <summary>The main player's current treasure (attribute "CurTreasure"), or null.</summary>
    public TreasureData? GetTreasureData() => GameManager.Instance.M_MainPlayerCtrlBase?.EntityData?.Attrs?.GetProtoValue("CurTreasure") as TreasureData;

    /// <summary>The player's pushed record of a life skill, or null.</summary>
    public LifeSkillUserDataMD? GetLifeJobSkill(int skillId) => (FixMessageManager.Instance.FindMDMgr("userLifeSkills") as LifeSkillUserDataMDMgr)?.GetData(skillId);

    /// <summary>The player's pushed scene-logic record (the server's show and hide records per map); null before it arrives.</summary>
    public UserSceneLogicDataMD? SceneLogicData => (FixMessageManager.Instance.FindMDMgr("userSceneLogicData") as UserSceneLogicDataMDMgr)?.GetUserMapData();

    /// <summary>How often the player has gathered the mine at that index of a map; 0 when nothing says so.</summary>
    public int GetMineUseCount(int mapId, int mineIndex) =>
        SceneLogicData?.GatherData?.MapData.GetValueOrDefault(mapId)?.Mines.GetValueOrDefault(mineIndex)?.UsedReserve ?? 0;

    public bool IsNpcCanService(uint configId) => ServerServiceManager.Instance.GetServices(ServerServiceType.NPC, configId).Count > 0;

    public bool IsObjectCanService(uint configId) => ServerServiceManager.Instance.GetServices(ServerServiceType.InterAction, configId).Count > 0;

    /// <summary>Decides an interactive object's visibility from its row, then tells it whether it offers a service.</summary>
    public void SetObjectIsVisiable(ObjectCtrlGroup obj)
    {
        if (LocalDataManager.Instance.GetInteractDataCell(obj.ConfigID) is not { } row)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} SetObjectIsVisiable npcBaseID={1},npcCfg=null,,,err!!!", LOG_TAG, obj.ConfigID));
            return;
        }
        var services = IsObjectCanService((uint)obj.ConfigID);
        if (Visibility(row.ShowType, services, () => GameManager.Instance.IsConditionMete(row.ShowCondition, [obj.Index])) is { } visible)
        {
            obj.SetVisiable(visible);
        }

        obj.OnServiceChange(services);
    }

    /// <summary>Decides an NPC's visibility from its row.</summary>
    public void SetNpcIsVisiable(EntityCtrlBase controller)
    {
        if (controller is not GameNPCCtrlGroup npc || controller.M_Curr is not { } unit || LocalDataManager.Instance.GetNPCDataCell((long)unit.ConfigIndex) is not { } row)
        {
            return;
        }

        if (Visibility(row.ShowType, IsNpcCanService(unit.ConfigIndex), () => GameManager.Instance.IsConditionMete(row.ShowCondition, null)) is { } visible)
        {
            npc.SetVisiable(visible);
        }
    }

    /// <summary>The server's record of the object on the map (visible = not hidden), else the row's default; false without the record or a row.</summary>
    public bool GetServerMineVisiable(int mapId, int configId)
    {
        // Until the server's record arrives a hidden object stays hidden; the record's arrival decides again.
        if (SceneLogicData?.ShowHideData is not { } records)
        {
            return false;
        }

        if (Hidden(records.MapInterHideData, mapId, configId) is { } hidden)
        {
            return !hidden;
        }

        if (LocalDataManager.Instance.GetInteractDataCell(configId) is not { } row)
        {
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "读取配置失败InterID={0}", configId));
            return false;
        }

        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "服务器没有记录 InterID={0} 默认配置 结果={1}", configId, row.IsShow));
        return row.IsShow;
    }

    public bool GetServerNpcVisiable(int mapId, int configId)
    {
        if (SceneLogicData?.ShowHideData is not { } records)
        {
            return false;
        }

        if (Hidden(records.MapNpcHideData, mapId, configId) is { } hidden)
        {
            return !hidden;
        }

        if (LocalDataManager.Instance.GetNPCDataCell((long)configId) is not { } row)
        {
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "读取配置失败NpcConfigID={0}", configId));
            return false;
        }
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "服务器没有记录 NpcConfigID={0} 默认配置 结果={1}", configId, row.IsShow));
        return row.IsShow;
    }

    private static bool? Visibility(int showType, bool services, Func<bool> condition) => showType switch
    {
        ShowByCondition => condition(),
        ShowByService => services,
        ShowByEither => services || condition(),
        _ => null,
    };

    private static bool? Hidden(Google.Protobuf.Collections.MapField<int, MapNpcOrInterHideData> maps, int mapId, int configId) =>
        maps.TryGetValue(mapId, out var map) && map.HideMap.TryGetValue(configId, out var hidden) ? hidden : null;
}
