/*
 * Pairs a cost kind with its amount, as one element of SkillConfig's Consume list.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>One cost of a cast.</summary>
public sealed class ConsumeConfig
{
    public ConsumeType CostType;

    public int Cost;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _costtype => EnumDefineMap._consumetype;
}
