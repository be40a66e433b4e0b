using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>A shader change of the owner.</summary>
public sealed class GlobalShowBUFF_ShaderChange : GlobalShowTypeSerialize
{
    public ShaderEnum ShaderEnum;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _shaderenum => EnumDefineMap._shaderenum;
}
