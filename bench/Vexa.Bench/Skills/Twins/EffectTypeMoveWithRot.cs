/*
 * Describes movement along a direction, with initial values for label, type and target handling
 * that EffectTypeMoveWithPos leaves unset.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeMoveWithRot
{
    public List<string>? GetOutputKey;

    public InputKey? EffectTargetArray = new();

    public SingleToward? SingleToward = new();

    public MoveLabel MoveLabel = MoveLabel.Normal;

    public MoveType MoveType = MoveType.Rush;

    public BattleState[]? LockState;

    /// <summary>
    /// The serialized key is spelled exactly this way, as in EffectTypeMoveWithPos.
    /// </summary>
    public int DurningTime;

    public int Distance;

    public IsIgnoreTarget IsIgnoreTarget = IsIgnoreTarget.CheckTargetWithStart;

    public int MaxMove = -1;

    public OutputKey? OutputKey = new();
}
