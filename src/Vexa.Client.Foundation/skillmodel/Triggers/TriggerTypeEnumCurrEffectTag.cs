/*
 * Pairs a comparison with an EffectLabel; both fields are saved, while their option lists are read
 * from EnumDefineMap on each access and left out of the JSON.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Tests the current effect entry's tag.</summary>
public sealed class TriggerTypeEnumCurrEffectTag : TriggerTypeEnumBaseData
{
    public CompOperator CompOperator;

    public EffectLabel EffectTag;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _effecttag => EnumDefineMap._effectlabel;
}
