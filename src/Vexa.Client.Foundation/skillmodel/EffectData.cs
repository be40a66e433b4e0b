using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>
/// One effect entry: its id, the entries that follow it, its timing and its kind's parameter record. Unlike the
/// other records it is read strictly, through <see cref="EffectDataConverter"/>.
/// </summary>
[JsonConverter(typeof(EffectDataConverter))]
public sealed class EffectData
{
    public int EffectID;

    public string? Desc = string.Empty;

    /// <summary>The editor's holder of the kind being edited; never read from a document.</summary>
    [JsonIgnore]
    public EffectTypeSerialize EffectArgs = new();

    /// <summary>Element 0 follows on the true branch, element 1 on the false branch.</summary>
    public int[]? Next;

    /// <summary>How much earlier than the client the server executes the entry.</summary>
    public int ServerPreTime;

    public int ClientDelayTime;

    /// <summary>The wait after this entry before the following ones start.</summary>
    public int ServerNextDelayTime;

    /// <summary>The entry uses the whole cast's blackboard instead of its stage's.</summary>
    public bool SaveSkill;

    public bool IsStageCancel;

    public EffectLabel[]? EffectLabels;

    public EffectType EffectType;

    public BaseEffectType? BaseEffect;

    public List<string>? InputKeys = [];

    public List<string>? OutputKeys = [];

    public int ServerExecuteTime;

    /// <summary>When the client executes the entry, in milliseconds from the start of the stage's timeline.</summary>
    public int ClinetExecuteTime;

    public int EffectEndTime;

    [JsonIgnore]
    public string TileName => string.Empty;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _effecttype => EnumDefineMap._effecttype;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _effectlabels => EnumDefineMap._effectlabel;

    /// <summary>
    /// Prepares an edited entry for writing: its keys, kind and record from the editor's holder. The entry's
    /// converter writes the fields as they stand, so the editor calls this before it exports.
    /// </summary>
    [OnSerializing]
    public void OnSerializingMethod(StreamingContext context)
    {
        InputKeys = EffectArgs.GetInputKey();
        OutputKeys = EffectArgs.GetOutputKey();
        EffectType = EffectArgs.EffectType;
        BaseEffect = EffectArgs.BaseEffect;
    }
}
