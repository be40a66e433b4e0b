/*
 * Stores a target key and an attachment point; ToTargetHangPoint has no initialiser and starts at
 * the enum's zero value, whereas EffectTypeBezierBullet starts at Hurt_D.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace SkillEditor;

/// <summary>Flies the bullet to a target's attachment point.</summary>
public sealed class EffectTypeLaunchBullet : BaseEffectType
{
    public InputKey ToTarget = new();

    [JsonConverter(typeof(StringEnumConverter))]
    public HangPoint ToTargetHangPoint;

    public OutputKey OutputKey = new();

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _totargethangpoint => EnumDefineMap._hangpoint;
}
