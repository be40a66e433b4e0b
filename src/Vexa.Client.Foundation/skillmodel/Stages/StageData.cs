/*
 * Gathers the settings of several stage kinds in one flat record, with StageType deciding whether
 * the trigger members are written.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>The editor's combined stage record; no document holds it.</summary>
public sealed class StageData
{
    public StageType StageType;

    public int StageID;

    public bool Active;

    /// <summary>
    /// Both counts start at 1, so JSON that omits them leaves one trigger and one loop.
    /// </summary>
    public int TriggerCount = 1;

    public int LoopCount = 1;

    public bool IsEntryCD;

    /// <summary>
    /// Starts as null, not empty, as do the other lists here, so check before iterating.
    /// </summary>
    public List<BattleState>? State;

    public InterruptEvent Interrupt;

    public TriggerStageEnum StageEnum;

    public List<TriggerTypeEnumSerialize>? ConditionGroup;

    public List<BattleProp>? BattleProps;

    /// <summary>
    /// Json.NET pairs this with StageEnum by name; outside a trigger stage the value is left out
    /// and reads back as the enum's default.
    /// </summary>
    public bool ShouldSerializeStageEnum() => StageType == StageType.TriggerStage;

    public bool ShouldSerializeConditionGroup() => StageType == StageType.TriggerStage;

    /// <summary>
    /// The option lists are lookups into shared tables and are not part of the record's data.
    /// </summary>
    [JsonIgnore]
    public IReadOnlyList<EnumOption> _battlestate => EnumDefineMap._battlestate;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _interruptevent => EnumDefineMap._interruptevent;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _triggerstageenum => EnumDefineMap._triggerstageenum;
}
