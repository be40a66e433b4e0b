/*
 * Stores the reference point, distance and limits from which a target point is set.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Sets the bullet's target point.</summary>
public sealed class EffectTypeSetBulletTargetPos : BaseEffectType
{
    public SingleCenterPos SingleCenterPos = new();

    public BuilderOrPos BuilderOrPos;

    public int Distance;

    public int MaxMove = -1;

    /// <summary>
    /// Starts at -1, so an omitted time differs from an explicit 0.
    /// </summary>
    public int TimeToTarget = -1;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _builderorpos => EnumDefineMap._builderorpos;
}
