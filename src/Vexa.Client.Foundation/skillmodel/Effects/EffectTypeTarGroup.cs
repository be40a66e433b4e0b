/*
 * Describes a set operation on two input keys, each with its own hit filter, and names an output
 * key for the combined set.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace SkillEditor;

/// <summary>Combines two target sets into one.</summary>
public sealed class EffectTypeTarGroup : BaseEffectType
{
    public InputKey Tar1 = new();

    /// <summary>
    /// Written to JSON by member name, so renaming a TransTargetIsHit member breaks the reading of
    /// saved documents. Operation has no converter and is by default stored as a number.
    /// </summary>
    [JsonConverter(typeof(StringEnumConverter))]
    public TransTargetIsHit TransTargetIsHit1 = TransTargetIsHit.All;

    public InputKey Tar2 = new();

    [JsonConverter(typeof(StringEnumConverter))]
    public TransTargetIsHit TransTargetIsHit2 = TransTargetIsHit.All;

    public TarGroupOperType Operation;

    public OutputKey OutputKey = new();

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _transtargetishit1 => EnumDefineMap._transtargetishit;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _transtargetishit2 => EnumDefineMap._transtargetishit;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _operation => EnumDefineMap._targroupopertype;
}
