using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Appends a value to a spectral gauge.</summary>
public sealed class EffectTypeAppendValueToSpectral : BaseEffectType
{
    public Spectral Spectral;

    public int InsertVal;

    public int CombineVal;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _spectral => EnumDefineMap._spectral;
}
