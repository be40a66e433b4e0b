using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.World;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Services;

/// <summary>
/// The facade over the player's data, as far as the world's entities ask it: the main player's treasure, the
/// visibility of NPCs and interactive objects (their configured rule, their services and the server's show and hide
/// records), and the player's life skills.
/// </summary>
public sealed class BusinessManager : ServiceModule<BusinessManager>
{
    private const string LOG_TAG = "[BusinessManager]";
    private const int ShowByCondition = 0;
    private const int ShowByService = 1;
    private const int ShowByEither = 2;

    private readonly Dictionary<int, LifeSkillUserDataMD> _lifeSkills = [];

    /// <summary>The player's scene-logic record (the server's show and hide records per map); null before it arrives.</summary>
    public UserSceneLogicDataMD? SceneLogicData { get; set; }

    /// <summary>The main player's current treasure (attribute "CurTreasure"), or null.</summary>
    public TreasureData? GetTreasureData() => GameManager.Instance.M_MainPlayerCtrlBase?.EntityData?.Attrs?.GetProtoValue("CurTreasure") as TreasureData;

    /// <summary>The player's record of a life skill, or null.</summary>
    public LifeSkillUserDataMD? GetLifeJobSkill(int skillId) => _lifeSkills.GetValueOrDefault(skillId);

    /// <summary>The pushed life-skill records replace the player's record of their skill.</summary>
    public void SetLifeJobSkill(LifeSkillUserDataMD record) => _lifeSkills[record.SkillId] = record;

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
            obj.SetVisiable(visible);
        obj.OnServiceChange(services);
    }

    /// <summary>Decides an NPC's visibility from its row.</summary>
    public void SetNpcIsVisiable(EntityCtrlBase controller)
    {
        if (controller is not INpcCtrlGroup npc || controller.M_Curr is not { } unit || LocalDataManager.Instance.GetNPCDataCell((long)unit.ConfigIndex) is not { } row)
            return;
        if (Visibility(row.ShowType, IsNpcCanService(unit.ConfigIndex), () => GameManager.Instance.IsConditionMete(row.ShowCondition, null)) is { } visible)
            npc.SetVisiable(visible);
    }

    /// <summary>The server's record of the object on the map (visible = not hidden), else the row's default; false without the record.</summary>
    public bool GetServerMineVisiable(int mapId, int configId)
    {
        if (SceneLogicData?.ShowHideData is not { } records)
            return false;
        if (Hidden(records.MapInterHideData, mapId, configId) is { } hidden)
            return !hidden;
        if (LocalDataManager.Instance.GetInteractDataCell(configId) is not { } row)
        {
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "读取配置失败InterID={0}", configId));
            return false;
        }
        return row.IsShow;
    }

    public bool GetServerNpcVisiable(int mapId, int configId)
    {
        if (SceneLogicData?.ShowHideData is not { } records)
            return false;
        if (Hidden(records.MapNpcHideData, mapId, configId) is { } hidden)
            return !hidden;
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
