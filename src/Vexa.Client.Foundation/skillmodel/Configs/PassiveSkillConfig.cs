/*
 * Holds a passive skill's settings in public fields whose names are the document's member names.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>The configuration of a passive-skill document.</summary>
public sealed class PassiveSkillConfig : BaseConfig
{
    public int ID;

    public string? PassiveSkillDesc;

    public bool OutBattleFreshTimes;

    public int RuntimePriority;

    public int Time;

    /// <summary>
    /// Starts empty, so a document without this member leaves an empty list, not null.
    /// </summary>
    public List<EffectTypeHitEffect> LoopEffectInEditors = [];

    public List<GlobalShowSerialize> GlobalShows = [];

    public List<BattleProp> BattleProp = [];

    public int BattleGroupID;

    public List<BattleState> States = [];

    public List<OutputKey> PassiveCopyData = [];

    /// <summary>
    /// Options for the elements of States, ignored in the document.
    /// </summary>
    [JsonIgnore]
    public IReadOnlyList<EnumOption> _battlestate => EnumDefineMap._battlestate;
}
