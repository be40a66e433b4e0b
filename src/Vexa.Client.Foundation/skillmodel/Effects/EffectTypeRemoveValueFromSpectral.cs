using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Removes a value from a spectral gauge.</summary>
public sealed class EffectTypeRemoveValueFromSpectral : BaseEffectType
{
    public Spectral Spectral;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _spectral => EnumDefineMap._spectral;
}
