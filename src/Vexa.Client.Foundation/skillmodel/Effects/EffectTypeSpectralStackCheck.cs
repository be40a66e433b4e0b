/*
 * Holds the operands of a gauge test: which gauge, which operator and which number. Both list
 * properties feed editor drop-downs and stay out of the JSON.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Compares a spectral gauge with a value.</summary>
public sealed class EffectTypeSpectralStackCheck : BaseEffectType
{
    public Spectral Spectral;

    public int CheckValue;

    public CompOperator CompOperator;

    public OutputKey OutputKey = new();

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _spectral => EnumDefineMap._spectral;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;
}
