/*
 * Holds a row whose numbers stay as text until a getter is called. Each numeric column is a pair,
 * the text field and an int field with an underscore that starts at -1, and its getter hands both
 * to TextNumber.Read, the int by reference. Flag columns have only the text, which goes to
 * TextNumber.ReadFlag at each call. The fields carry no MessagePack keys, so unlike the keyed
 * tables their order here sets no column.
 */
using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the SingleLevel table, a single level in the older text form, its numbers and flags kept as text; no document of it is read.</summary>
public class SingleLevelDataCell
{
    public string? ID;

    /// <summary>
    /// Passed by ref from GetID, so Read can write the number back into this row; until something
    /// does, it holds -1, not 0. Use the getter rather than this field.
    /// </summary>
    public int _ID = -1;

    public string? LevelName;

    public string? MapName;

    public string? MiniMap;

    public string? LevelPage;

    public string? LevelCollider;

    public string? SpaceType;

    public string? LevelType;

    public int _LevelType = -1;

    public string? IsKeepState;

    public string? IsBattle;

    public string? LimitTime;

    public int _LimitTime = -1;

    public string? BehaviorTree;

    public int _BehaviorTree = -1;

    public string? LevelFlowTid;

    public int _LevelFlowTid = -1;

    public string? CommonConditionTid;

    public int _CommonConditionTid = -1;

    public string? CommonCostTid;

    public int _CommonCostTid = -1;

    public string? CommonCountTid;

    public int _CommonCountTid = -1;

    public string? ReviveTid;

    public int _ReviveTid = -1;

    public string? QuitID;

    public int _QuitID = -1;

    public string? RewardTid;

    public int _RewardTid = -1;

    public string? IsUseTempBag;

    public int GetID() => TextNumber.Read(ID, ref _ID);

    public int GetLevelType() => TextNumber.Read(LevelType, ref _LevelType);

    /// <summary>
    /// A flag has no int field beside it, so nothing is kept in the row between calls.
    /// </summary>
    public bool GetIsKeepState() => TextNumber.ReadFlag(IsKeepState);

    public bool GetIsBattle() => TextNumber.ReadFlag(IsBattle);

    public int GetLimitTime() => TextNumber.Read(LimitTime, ref _LimitTime);

    public int GetBehaviorTree() => TextNumber.Read(BehaviorTree, ref _BehaviorTree);

    public int GetLevelFlowTid() => TextNumber.Read(LevelFlowTid, ref _LevelFlowTid);

    public int GetCommonConditionTid() => TextNumber.Read(CommonConditionTid, ref _CommonConditionTid);

    public int GetCommonCostTid() => TextNumber.Read(CommonCostTid, ref _CommonCostTid);

    public int GetCommonCountTid() => TextNumber.Read(CommonCountTid, ref _CommonCountTid);

    public int GetReviveTid() => TextNumber.Read(ReviveTid, ref _ReviveTid);

    public int GetQuitID() => TextNumber.Read(QuitID, ref _QuitID);

    public int GetRewardTid() => TextNumber.Read(RewardTid, ref _RewardTid);

    public bool GetIsUseTempBag() => TextNumber.ReadFlag(IsUseTempBag);
}
