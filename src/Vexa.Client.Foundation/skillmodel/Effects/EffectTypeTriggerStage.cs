using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Fires the custom trigger stage on a unit.</summary>
public sealed class EffectTypeTriggerStage : BaseEffectType
{
    public InputKey InputKey = new();

    public TriggerTargetType TargetType = TriggerTargetType.Onwer;

    public OutputKey OutputKey = new();

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _targettype => EnumDefineMap._triggertargettype;
}
