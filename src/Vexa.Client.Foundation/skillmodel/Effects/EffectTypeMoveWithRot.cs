/*
 * Mirrors EffectTypeMoveWithPos, but takes a SingleToward in place of the centre point and has no
 * BuilderOrPos; the fields they share have the same defaults.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>A displacement along a direction.</summary>
public sealed class EffectTypeMoveWithRot : BaseEffectType
{
    public InputKey EffectTargetArray = new();

    public SingleToward SingleToward = new();

    public MoveLabel MoveLabel = MoveLabel.Normal;

    public MoveType MoveType = MoveType.Rush;

    public BattleState[]? LockState;

    public int DurningTime;

    public int Distance;

    /// <summary>
    /// A record that omits this loads as CheckTargetWithStart, so changing the initialiser alters
    /// such records.
    /// </summary>
    public IsIgnoreTarget IsIgnoreTarget = IsIgnoreTarget.CheckTargetWithStart;

    public int MaxMove = -1;

    public OutputKey OutputKey = new();

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _movelabel => EnumDefineMap._movelabel;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _movetype => EnumDefineMap._movetype;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _lockstate => EnumDefineMap._battlestate;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _isignoretarget => EnumDefineMap._isignoretarget;
}
