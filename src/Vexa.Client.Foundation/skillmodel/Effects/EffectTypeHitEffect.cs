using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace SkillEditor;

/// <summary>One particle effect played on a unit or at a point; only its <see cref="fxJson"/> is played.</summary>
public sealed class EffectTypeHitEffect
{
    public string? AssetPathInEditor;

    [JsonConverter(typeof(StringEnumConverter))]
    public HangPoint HangPoint;

    public bool IsFaceToBuilder;

    public bool IsFollowMove;

    public bool IsFollowRot;

    public bool IsFollowOwnerHide;

    public SpecEffectScale IsFollowOwnerScale;

    public bool IsLoop;

    public int XOffset;

    public int YOffset;

    public int ZOffset;

    public int XOffsetTowards;

    public int YOffsetTowards;

    public int ZOffsetTowards;

    public FXJson fxJson = new();

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _hangpoint => EnumDefineMap._hangpoint;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _isfollowownerscale => EnumDefineMap._speceffectscale;

    /// <summary>The played clip is named after the chosen asset's file, without folder and extension.</summary>
    [OnSerializing]
    internal void OnSerializingMethod(StreamingContext context)
    {
        if (fxJson is null)
        {
            return;
        }
        string? name = Path.GetFileNameWithoutExtension(AssetPathInEditor);
        fxJson.EffectName = name;
        fxJson.EffectPath = name;
    }
}
