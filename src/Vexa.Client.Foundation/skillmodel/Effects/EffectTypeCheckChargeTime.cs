using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Compares a charge time with a value; no kind code selects it.</summary>
public sealed class EffectTypeCheckChargeTime : BaseEffectType
{
    public InputKey InputKey = new();

    public int CheckValue;

    public CompOperator CompOperator;

    public OutputKey OutputKey = new();

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;
}
