/*
 * Holds the targets, reference point, distance, time and lock settings of a displacement, plus
 * unserialised option lists for its enum fields.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>A displacement toward or away from a point.</summary>
public sealed class EffectTypeMoveWithPos : BaseEffectType
{
    public InputKey EffectTargetArray = new();

    public SingleCenterPos SingleCenterPos = new();

    public BuilderOrPos BuilderOrPos;

    public MoveLabel MoveLabel = MoveLabel.Normal;

    public MoveType MoveType = MoveType.Rush;

    /// <summary>
    /// Stays null when omitted, unlike the key fields, so code walking it must allow for that.
    /// </summary>
    public BattleState[]? LockState;

    public int DurningTime;

    public int Distance;

    public IsIgnoreTarget IsIgnoreTarget = IsIgnoreTarget.CheckTargetWithStart;

    /// <summary>
    /// Starts at -1, so an omitted limit remains distinguishable from an explicit 0.
    /// </summary>
    public int MaxMove = -1;

    public OutputKey OutputKey = new();

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _builderorpos => EnumDefineMap._builderorpos;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _movelabel => EnumDefineMap._movelabel;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _movetype => EnumDefineMap._movetype;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _lockstate => EnumDefineMap._battlestate;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _isignoretarget => EnumDefineMap._isignoretarget;
}
