/*
 * Describes a line by its two end keys, the hang point at each end, its link type, asset and
 * timing.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace SkillEditor;

/// <summary>A line drawn between units.</summary>
public sealed class LineRendererConfig
{
    public InputKey FromTarget = new();

    /// <summary>
    /// Written as the enum member's name, so renaming a HangPoint member breaks the reading of
    /// documents that hold the old name.
    /// </summary>
    [JsonConverter(typeof(StringEnumConverter))]
    public HangPoint FromTargetHangPoint;

    public InputKey ToTarget = new();

    [JsonConverter(typeof(StringEnumConverter))]
    public HangPoint ToTargetHangPoint;

    /// <summary>
    /// Has no converter of its own, unlike the hang points, so Json.NET writes it as a number by
    /// default.
    /// </summary>
    public LinkTypeEnum LinkType;

    public string? LineAsset;

    public bool IsChangeWithTime;

    public int LerpTime;

    public int EndTime;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _fromtargethangpoint => EnumDefineMap._hangpoint;

    /// <summary>
    /// Both ends choose from the same hang point table.
    /// </summary>
    [JsonIgnore]
    public IReadOnlyList<EnumOption> _totargethangpoint => EnumDefineMap._hangpoint;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _linktype => EnumDefineMap._linktypeenum;
}
