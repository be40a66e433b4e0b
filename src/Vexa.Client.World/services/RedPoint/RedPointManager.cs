using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.World;
using VexaProject.Service.LocalData;

namespace VexaProject.Service.RedPoint;

/// <summary>
/// The red-point badges: which red points show which type and follow which condition types, the counts and
/// condition flags that data owners set, and whether a type is lit. Owners only say that data changed; every red
/// point that depends on it re-evaluates itself at the next tick of the delayed calls.
/// </summary>
public sealed class RedPointManager : ServiceModule<RedPointManager>
{
    /// <summary>Whether the role's saved list of unseen partners is not empty; the local caches plug it in.</summary>
    public static Func<bool>? HasNewPartners { get; set; }

    private const int MaxInBattle = 3;

    private readonly Dictionary<RedPointConditionType, HashSet<RedPoint>> conditionType2Points = [];
    private readonly Dictionary<RedPointType, HashSet<RedPoint>> redPointType2Posints = [];
    private readonly Dictionary<RedPointType, int> RedPointCount = [];
    private readonly RedPointCfgCondtion redPointCfgCondtion = new();
    private bool _init;

    /// <summary>The condition flags; script modules read them.</summary>
    public Dictionary<RedPointConditionType, bool> recordBool { get; } = [];

    /// <summary>Builds the condition table once and stores the test types' counts.</summary>
    public void Init()
    {
        if (_init)
        {
            return;
        }

        CheckSingleton();
        _init = true;
        redPointCfgCondtion.Init();
        RefreshRedPointCount(RedPointType.Entrance, 10);
        RefreshRedPointCount(RedPointType.SubType_Node1, 1);
        RefreshRedPointCount(RedPointType.SubType_Node2, 0);
        RefreshRedPointCount(RedPointType.SubType3, 1);
        RefreshRedPointCount(RedPointType.SubType4, 0);
    }

    public void RegisterRedPoint(RedPoint point) => Register(point, point.redPointType);

    public void UnRegisterRedPoint(RedPoint point) => UnRegister(point, point.redPointType);

    /// <summary>Registers a red point under a type's conditions and the type, as a red point of that type.</summary>
    public void Register(RedPoint point, RedPointType type)
    {
        Init();
        if (type is RedPointType.None or RedPointType.Group)
        {
            return;
        }

        foreach (var condition in redPointCfgCondtion.GetConditions(type))
        {
            SetOf(conditionType2Points, condition.ConditionType).Add(point);
        }

        SetOf(redPointType2Posints, type).Add(point);
    }

    public void UnRegister(RedPoint point, RedPointType type)
    {
        if (type is RedPointType.None or RedPointType.Group)
        {
            return;
        }

        foreach (var condition in redPointCfgCondtion.GetConditions(type))
        {
            conditionType2Points.GetValueOrDefault(condition.ConditionType)?.Remove(point);
        }

        redPointType2Posints.GetValueOrDefault(type)?.Remove(point);
    }

    public void TriggerConditionType(RedPointConditionType conditionType) => MarkDirty(conditionType2Points.GetValueOrDefault(conditionType));

    public void TriggerConditionType(int conditionType) => TriggerConditionType((RedPointConditionType)conditionType);

    public void TriggerConditionTypeBoolValue(RedPointConditionType conditionType, bool value)
    {
        recordBool[conditionType] = value;
        TriggerConditionType(conditionType);
    }

    public void TriggerConditionTypeBoolValue(int conditionType, bool value) => TriggerConditionTypeBoolValue((RedPointConditionType)conditionType, value);

    public bool GetConditionTypeBoolValue(int conditionType) => HasRecordBool((RedPointConditionType)conditionType);

    public bool HasRecordBool(RedPointConditionType conditionType) => recordBool.GetValueOrDefault(conditionType);

    /// <summary>Stores the count of a type and marks its red points dirty.</summary>
    public void RefreshRedPointCount(RedPointType type, int count)
    {
        RedPointCount[type] = count;
        MarkDirty(redPointType2Posints.GetValueOrDefault(type));
    }

    public void RefreshRedPointCount(int redPointType, int count) => RefreshRedPointCount((RedPointType)redPointType, count);

    public int GetRedPointTypeCount(RedPointType type) => RedPointCount.GetValueOrDefault(type);

    public int GetRedPointCount(int redPointType) => GetRedPointTypeCount((RedPointType)redPointType);

    /// <summary>Clears the flags of a type's conditions without re-evaluating any red point.</summary>
    public void CloseAllConditionTypeBoolValue(RedPointType type)
    {
        foreach (var condition in redPointCfgCondtion.GetConditions(type))
        {
            recordBool[condition.ConditionType] = false;
        }
    }

    public IReadOnlyList<RedPointCondtion> GetConfigRedPointConditions(RedPointType type) => redPointCfgCondtion.GetConditions(type);

    /// <summary>Lit when one of the type's conditions holds; a type without conditions is lit by a count of at least 1.</summary>
    public bool CheckRedPointTypeCfgConditions(RedPointType type)
    {
        var conditions = redPointCfgCondtion.GetConditions(type);
        if (conditions.Count == 0)
        {
            return GetRedPointTypeCount(type) >= 1;
        }

        foreach (var condition in conditions)
        {
            if (CheckCondition(type, condition))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A condition holds by the type's count or the condition's flag, else by the type's own rule.</summary>
    public bool CheckCondition(RedPointType type, RedPointCondtion condition)
    {
        if (GetRedPointTypeCount(type) > 0 || HasRecordBool(condition.ConditionType))
        {
            return true;
        }

        var partners = FixMessageManager.Instance.FindMDMgr("partner") as PartnerMDMgr;
        return type switch
        {
            RedPointType.TransJob => TransJobRedPointRule.IsLit(),
            RedPointType.Partner_New => HasNewPartners?.Invoke() == true,
            RedPointType.Friend => GetRedPointTypeCount(RedPointType.FriendRequest) > 0 || GetRedPointTypeCount(RedPointType.FriendNotice) >= 1,
            RedPointType.Partner_Team => partners is not null && (CanJoinBattle(partners) || CanAssist(partners)),
            RedPointType.Partner_CanInBattle => partners is not null && CanJoinBattle(partners),
            RedPointType.Partner_CanAssist => partners is not null && CanAssist(partners),
            RedPointType.Partner_Level => partners?.HasPartnerStarRed() == true,
            RedPointType.Partner_Equip => partners?.HasPartnerEquipRed() == true,
            RedPointType.Partner_Construct => partners?.HasConstructRed() == true,
            RedPointType.Partner_Upgrade => partners?.HasUpgradeRed() == true,
            _ => false,
        };
    }

    /// <summary>Empties the counts at relogin; badges they lit stay lit until something marks them dirty.</summary>
    public void Clear() => RedPointCount.Clear();

    /// <summary>The GM test: a count one up or down, never below 0.</summary>
    public void TestCount(RedPointType type, bool add) => RefreshRedPointCount(type, Math.Max(0, GetRedPointTypeCount(type) + (add ? 1 : -1)));

    public void TestBool(RedPointConditionType conditionType, bool value) => TriggerConditionTypeBoolValue(conditionType, value);

    private static bool CanJoinBattle(PartnerMDMgr partners) => partners.FreePartnerCount() > 0 && partners.GetInBattleCount() < MaxInBattle;

    private static bool CanAssist(PartnerMDMgr partners) =>
        SystemOpenManager.Instance.SystemIsOpen(SystemOpenType.Partner_Assist) && partners.FreePartnerCount() > 0
        && partners.GetInAssistCount() < LocalDataManager.Instance.GetPartnerAssistSlotCount((uint)GameManager.Instance.GetPlayerJob());

    private static HashSet<RedPoint> SetOf<TKey>(Dictionary<TKey, HashSet<RedPoint>> map, TKey key) where TKey : notnull
    {
        if (!map.TryGetValue(key, out var set))
        {
            map[key] = set = [];
        }

        return set;
    }

    private static void MarkDirty(HashSet<RedPoint>? points)
    {
        foreach (var point in points?.ToArray() ?? [])
        {
            point.MarkDirty();
        }
    }
}
