using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace SkillEditor;

/// <summary>A set of directions from target and direction keys, turned by an offset.</summary>
public sealed class TowardArray
{
    public InputKey TargetKey = new();

    [JsonConverter(typeof(StringEnumConverter))]
    public TransTargetIsHit TransTargetIsHit = TransTargetIsHit.All;

    public InputKey TowardKey = new();

    public int TowardOffset;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _transtargetishit => EnumDefineMap._transtargetishit;
}
