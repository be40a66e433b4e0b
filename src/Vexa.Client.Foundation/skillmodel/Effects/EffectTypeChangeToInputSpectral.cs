using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Sets the targets' spectral gauge to a value held in a key.</summary>
public sealed class EffectTypeChangeToInputSpectral : BaseEffectType
{
    public InputKey Target = new();

    public Spectral Spectral;

    public InputKey TargetValue = new();

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _spectral => EnumDefineMap._spectral;
}
