/*
 * Translates the effect type of a skill document into the kind the runtime branches on, through
 * one fixed table. EffectParam.Init calls it by way of GetEffectDataESkillEffect and keeps the
 * answer as SkillEffectType. That kind then decides whether an input counts as a prepare input,
 * and how EffectResultUtils judges a server outcome.
 */
using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>The runtime kind of each effect type of the skill documents; the types not listed run as <see cref="E_SkillEffect.None"/>.</summary>
public static class EffectKinds
{
    /// <summary>
    /// Pairs go member by member, so the numeric values of the two enums need not agree. Names
    /// match on both sides except ChargeInput, which becomes Energy. The indexer form lets a
    /// repeated key silently replace the earlier pair instead of throwing.
    /// </summary>
    private static readonly Dictionary<EffectType, E_SkillEffect> Kinds = new()
    {
        [EffectType.CollisionBox] = E_SkillEffect.CollisionBox,
        [EffectType.TarGroup] = E_SkillEffect.TarGroup,
        [EffectType.SpSelectTarget] = E_SkillEffect.SpSelectTarget,
        [EffectType.Treat] = E_SkillEffect.Treat,
        [EffectType.Damage] = E_SkillEffect.Damage,
        [EffectType.MoveWithPos] = E_SkillEffect.MoveWithPos,
        [EffectType.MoveWithRot] = E_SkillEffect.MoveWithRot,
        [EffectType.ChangeCD] = E_SkillEffect.ChangeCD,
        [EffectType.BreakCurRuntime] = E_SkillEffect.BreakCurRuntime,
        [EffectType.ChangeProp] = E_SkillEffect.ChangeProp,
        [EffectType.ChangeToward] = E_SkillEffect.ChangeToward,
        [EffectType.ChangeMana] = E_SkillEffect.ChangeMana,
        [EffectType.AddBuff] = E_SkillEffect.AddBuff,
        [EffectType.RemoveBuff] = E_SkillEffect.RemoveBuff,
        [EffectType.CreateBullet] = E_SkillEffect.CreateBullet,
        [EffectType.DestoryBullet] = E_SkillEffect.DestoryBullet,
        [EffectType.ThrowBullet] = E_SkillEffect.ThrowBullet,
        [EffectType.LaunchBullet] = E_SkillEffect.LaunchBullet,
        [EffectType.BezierBullet] = E_SkillEffect.BezierBullet,
        [EffectType.UserInput] = E_SkillEffect.UserInput,
        [EffectType.ChargeInput] = E_SkillEffect.Energy,
        [EffectType.BreakCurRuntimeInBullet] = E_SkillEffect.BreakCurRuntimeInBullet,
        [EffectType.SetBulletTargetPos] = E_SkillEffect.SetBulletTargetPos,
        [EffectType.SingleRandomPoint] = E_SkillEffect.SingleRandomPoint,
        [EffectType.IsNotEmpty] = E_SkillEffect.IsNotEmpty,
        [EffectType.SelectHitFromKey] = E_SkillEffect.SelectHitFromKey,
        [EffectType.CheckIntKey] = E_SkillEffect.CheckIntKey,
        [EffectType.DamageSecond] = E_SkillEffect.DamageSecond,
        [EffectType.PlayEffectAtPoint] = E_SkillEffect.PlayEffectAtPoint,
        [EffectType.PlayEffectAtTarget] = E_SkillEffect.PlayEffectAtTarget,
        [EffectType.Stealth] = E_SkillEffect.Stealth,
        [EffectType.PlayEffectBetweenPoints] = E_SkillEffect.PlayEffectBetweenPoints,
        [EffectType.PlayEffectLineRenderer] = E_SkillEffect.PlayEffectLineRenderer,
        [EffectType.ClientSummonAnim] = E_SkillEffect.ClientSummonAnim,
        [EffectType.ClientSummonEffect] = E_SkillEffect.ClientSummonEffect,
        [EffectType.ClientSummonTurnTo] = E_SkillEffect.ClientSummonTurnTo,
        [EffectType.ClientSummonRemove] = E_SkillEffect.ClientSummonRemove,
        [EffectType.CheckToward] = E_SkillEffect.CheckToward,
        [EffectType.CheckPassive] = E_SkillEffect.CheckPassive,
        [EffectType.ChangeToAbsoluteToward] = E_SkillEffect.ChangeToAbsoluteToward,
    };

    /// <summary>
    /// The explicit fallback matters: without it a missing type would give whichever kind has the
    /// value zero. ChargeInput returns Energy, so UpdateServerEffectResult looks at the input's
    /// IsExcute, while an unlisted type returns None and is recorded as a success. EffectType.Empty
    /// is not in the table either, so it gives None, not the E_SkillEffect.Empty that
    /// EffectParam.Reset assigns.
    /// </summary>
    public static E_SkillEffect Of(EffectType type) => Kinds.GetValueOrDefault(type, E_SkillEffect.None);
}
