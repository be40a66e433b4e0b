/*
 * Pairs a comparison with an EffectType; both fields are saved, while their option lists are read
 * from EnumDefineMap on each access and left out of the JSON.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Tests the current effect entry's kind.</summary>
public sealed class TriggerTypeEnumCurrEffectType : TriggerTypeEnumBaseData
{
    public CompOperator CompOperator;

    public EffectType EffectType;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _effecttype => EnumDefineMap._effecttype;
}
