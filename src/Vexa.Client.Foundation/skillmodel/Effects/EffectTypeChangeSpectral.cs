/*
 * Stores the gauge, change type and amount; _spectralchangetype draws on the shared
 * _propchangetype table because SpectralChangeType is itself a PropChangeType.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Changes a spectral gauge.</summary>
public sealed class EffectTypeChangeSpectral : BaseEffectType
{
    public Spectral Spectral;

    public PropChangeType SpectralChangeType;

    public int ChangeValue;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _spectral => EnumDefineMap._spectral;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _spectralchangetype => EnumDefineMap._propchangetype;
}
