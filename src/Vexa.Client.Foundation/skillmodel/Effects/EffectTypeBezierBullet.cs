/*
 * Holds the input key, centre, random ranges and output key of a curved flight as data, with no
 * flight logic.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace SkillEditor;

/// <summary>Flies the bullet along a randomised curve to a target.</summary>
public sealed class EffectTypeBezierBullet : BaseEffectType
{
    public InputKey InputKey = new();

    /// <summary>
    /// Serialised by name, so renaming a HangPoint member breaks records that use it; an omitted
    /// value stays Hurt_D.
    /// </summary>
    [JsonConverter(typeof(StringEnumConverter))]
    public HangPoint ToTargetHangPoint = HangPoint.Hurt_D;

    public SingleCenterPos SingleCenterPos = new();

    public int SingleCenterPosHight;

    public RandomVector2 RandomPoint1 = new();

    public RandomVector2 RandomPoint2 = new();

    public RandomVector2 RandomAngle = new();

    public OutputKey OutputKey = new();

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _totargethangpoint => EnumDefineMap._hangpoint;
}
