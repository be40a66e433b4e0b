using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Interface parts whose labels match are hidden while the show lasts.</summary>
public sealed class GlobalShowBUFF_HideUI : GlobalShowTypeSerialize
{
    public CompOperator CompOperator;

    public List<UILabel> HideLabels = [];

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _hidelabels => EnumDefineMap._uilabel;
}
