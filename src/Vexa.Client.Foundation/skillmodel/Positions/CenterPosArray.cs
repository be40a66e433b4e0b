using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace SkillEditor;

/// <summary>A set of positions: around the counted units of a target key, moved by an angle and a distance, and the points of a position key.</summary>
public sealed class CenterPosArray
{
    public InputKey TargetKey = new();

    [JsonConverter(typeof(StringEnumConverter))]
    public TransTargetIsHit TransTargetIsHit = TransTargetIsHit.All;

    public InputKey PosKey = new();

    public int Angle;

    public int Distance;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _transtargetishit => EnumDefineMap._transtargetishit;
}
