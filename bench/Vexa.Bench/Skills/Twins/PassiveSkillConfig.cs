/*
 * Holds a passive skill's own settings: identity, priority, time, looping effects, global
 * displays, battle properties and states. PassiveJson pairs it with stages.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class PassiveSkillConfig
{
    public int ID;

    public string? PassiveSkillDesc;

    public bool OutBattleFreshTimes;

    public int RuntimePriority;

    public int Time;

    public List<EffectTypeHitEffect>? LoopEffectInEditors = [];

    public List<GlobalShowSerialize>? GlobalShows = [];

    public List<BattleProp>? BattleProp = [];

    public int BattleGroupID;

    public List<BattleState>? States = [];

    /// <summary>
    /// Reuses OutputKey as the element type for copy data.
    /// </summary>
    public List<OutputKey>? PassiveCopyData = [];
}
