/*
 * Holds one buff's settings as a string-keyed map, whose lists start empty, so an untouched
 * instance writes empty arrays and not nil.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class BuffConfig
{
    public int ID;

    public string? BuffDesc;

    public int RuntimePriority;

    /// <summary>
    /// Starts true, as IsTimeShow does, while the other two flags start false.
    /// </summary>
    public bool IsDebuff = true;

    public BuffTag BuffTags;

    public List<GlobalShowSerialize>? GlobalShows = [];

    public int Time;

    public bool IsTimeShow = true;

    public List<EffectTypeHitEffect>? LoopEffectInEditors = [];

    public List<BattleProp>? BattleProp = [];

    public int BattleGroupID;

    public List<BattleState>? States = [];

    public bool IsLeaveSave;

    public BuffReplace Replace = BuffReplace.Refresh;

    public int GroupID;

    public bool IsCretDiffer;

    /// <summary>
    /// Starts at 1, where the other int fields start at 0.
    /// </summary>
    public int MaxFloor = 1;

    public List<AddEffectFly>? AddEffectFlys = [];

    public List<OutputKey>? BuffCopyData = [];

    public List<BuffLabel>? BuffLabels = [];
}
