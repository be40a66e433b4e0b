/*
 * Describes movement relative to a position. It sets no initial values, so a new instance has null
 * references and zero-valued enums.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeMoveWithPos
{
    public List<string>? GetOutputKey;

    public InputKey? EffectTargetArray;

    public SingleCenterPos? SingleCenterPos;

    public BuilderOrPos BuilderOrPos;

    public MoveLabel MoveLabel;

    public MoveType MoveType;

    public BattleState[]? LockState;

    public int DurningTime;

    public int Distance;

    public IsIgnoreTarget IsIgnoreTarget;

    /// <summary>
    /// Starts at 0 here, but at -1 in EffectTypeMoveWithRot.
    /// </summary>
    public int MaxMove;

    public OutputKey? OutputKey;
}
