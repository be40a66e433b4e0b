using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace SkillEditor;

/// <summary>How a particle effect is placed on its model and follows it; offsets in centimetres, turns in degrees, scales in per cent.</summary>
public sealed class SpecEffect
{
    [JsonConverter(typeof(StringEnumConverter))]
    public HangPoint HangPoint;

    public bool IsAll = true;

    public bool IsSyncBreak = true;

    public bool IsChangeCancel;

    public bool IsFaceToBuilder;

    public bool IsFaceToCamera;

    public bool IsFollowMove;

    public bool IsFollowRot;

    public bool IsFollowLoop;

    public bool IsFollowOwnerHide;

    public SpecEffectScale IsFollowOwnerScale;

    public bool IsLoop;

    public int XOffset;

    public int YOffset;

    public int ZOffset;

    public int XOffsetTowards;

    public int YOffsetTowards;

    public int ZOffsetTowards;

    public int XScale = 100;

    public int YScale = 100;

    public int ZScale = 100;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _hangpoint => EnumDefineMap._hangpoint;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _isfollowownerscale => EnumDefineMap._speceffectscale;
}
