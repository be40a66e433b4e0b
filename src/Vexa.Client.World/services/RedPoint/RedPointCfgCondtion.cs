/*
 * Maps each red-point type to the conditions that can light it. RedPointManager calls Init once,
 * before the first red point is registered, and then reads the table through GetConditions.
 * Registering uses it to file a red point under its condition types, so that a trigger finds it,
 * and the lit check tries the listed conditions until one holds. A type without an entry is lit by
 * its count alone.
 */
namespace VexaProject.Service.RedPoint;

/// <summary>The built-in bridge from red-point types to the condition types they follow.</summary>
public sealed class RedPointCfgCondtion
{
    /// <summary>
    /// Shared by types without an entry, so callers can loop or test Count == 0 without a null
    /// check.
    /// </summary>
    private static readonly IReadOnlyList<RedPointCondtion> emptyConditions = [];

    private readonly Dictionary<RedPointType, List<RedPointCondtion>> redPointType2Conditions = [];

    public IReadOnlyList<RedPointCondtion> GetConditions(RedPointType type) =>
        redPointType2Conditions.TryGetValue(type, out var conditions) ? conditions : emptyConditions;

    public void Init()
    {
        // Emptied first, so a repeated call rebuilds the table from nothing.
        redPointType2Conditions.Clear();
        // Either condition is enough: a flag set for FriendRequest alone marks the Friend points
        // dirty and lights them.
        Add(RedPointType.Friend, RedPointConditionType.FriendNotice, RedPointConditionType.FriendRequest);
        Same(RedPointType.FriendNotice, RedPointType.FriendRequest, RedPointType.Auction_Union, RedPointType.Auction_World, RedPointType.Auction_New);
        Add(RedPointType.Gacha1, RedPointConditionType.Gacha1);
        Add(RedPointType.Gacha2, RedPointConditionType.Gacha2);
        Add(RedPointType.Gacha3, RedPointConditionType.Gacha3);
        Add(RedPointType.Gacha4, RedPointConditionType.Gacha4);
        Add(RedPointType.Medicine1, RedPointConditionType.Medicine1);
        Add(RedPointType.Medicine2, RedPointConditionType.Medicine2);
        Add(RedPointType.Medicine3, RedPointConditionType.Medicine3);
        Same(RedPointType.TransJob, RedPointType.SkillBook, RedPointType.Adventure);
        Add(RedPointType.Rank, RedPointConditionType.Rank);
        Add(RedPointType.TeamGroup, RedPointConditionType.TeamGroup);
        Same(RedPointType.Union_Apply, RedPointType.Union_Notice, RedPointType.Union_ChangeFunc, RedPointType.MoonCard, RedPointType.FirstCharge,
            RedPointType.BattlePass, RedPointType.BattlePass_Task, RedPointType.Amulet_Uequiped, RedPointType.Emb_Uequiped, RedPointType.Amulet_Polish,
            RedPointType.PartnerTask);
        Add(RedPointType.PlayRedPointPersonTowerAward, RedPointConditionType.PersonTowerAward);
        Add(RedPointType.PlayRedPointPersonTowerLevel, RedPointConditionType.PersonTowerLevel);
        Add(RedPointType.PlayRedPointRingTaskNotReceive, RedPointConditionType.RingTaskNotReceive);
        Add(RedPointType.DailyAct, RedPointConditionType.DailyAct);
        Add(RedPointType.PlayRedPointEquipCanUpgrade, RedPointConditionType.EquipCanUpgrade);
        Add(RedPointType.PlayRedPointEquipCanRefine, RedPointConditionType.EquipCanRefine);
        Add(RedPointType.Partner_New, RedPointConditionType.Partner_New);
        Add(RedPointType.Partner_CanInBattle, RedPointConditionType.Partner_CanInBattle);
        Add(RedPointType.Partner_CanAssist, RedPointConditionType.Partner_CanAssist);
        Add(RedPointType.Partner_Team, RedPointConditionType.Partner_CanInBattle, RedPointConditionType.Partner_CanAssist);
        Add(RedPointType.Partner_Level, RedPointConditionType.Partner_Level);
        Add(RedPointType.Partner_Equip, RedPointConditionType.Partner_Equip);
        // The two names differ in case and Enum.Parse is case-sensitive, so this pair is written
        // out instead of going through Same.
        Add(RedPointType.Partner_Upgrade, RedPointConditionType.Partner_UpGrade);
        Add(RedPointType.Partner_Construct, RedPointConditionType.Partner_Construct);
        // CheckCondition has no rule for Partner itself, so it lights by its own count or by the
        // flag of one of these six conditions.
        Add(RedPointType.Partner, RedPointConditionType.Partner_CanInBattle, RedPointConditionType.Partner_CanAssist, RedPointConditionType.Partner_Level,
            RedPointConditionType.Partner_Equip, RedPointConditionType.Partner_UpGrade, RedPointConditionType.Partner_Construct);
        Same(RedPointType.Mail_New, RedPointType.Mail_Red, RedPointType.Entrance, RedPointType.SubType_Node1, RedPointType.SubType3, RedPointType.SubType4);
        // Set directly because Add creates conditions without a value, and SubType5 carries true
        // here.
        redPointType2Conditions[RedPointType.SubType_Node2] =
            [new RedPointCondtion(RedPointConditionType.SubType_Node2), new RedPointCondtion(RedPointConditionType.SubType5, true)];
    }

    /// <summary>
    /// Assigning by key replaces: a second Add for one type drops its earlier conditions, so list
    /// them all in one call.
    /// </summary>
    private void Add(RedPointType type, params RedPointConditionType[] conditions) =>
        redPointType2Conditions[type] = [.. conditions.Select(condition => new RedPointCondtion(condition))];

    // Types whose condition has the same name as the type.
    private void Same(params RedPointType[] types)
    {
        foreach (var type in types)
        {
            // Matched by name, not number, so the enums may be numbered differently; a type with
            // no condition of that name makes Enum.Parse throw ArgumentException.
            Add(type, Enum.Parse<RedPointConditionType>(type.ToString()));
        }
    }
}
