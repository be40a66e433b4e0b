/*
 * Gathers the parameters of the trigger types in one MessagePack map, with one entry per type
 * under its field name. Every entry starts as a new object, so a non-null entry does not show that
 * its trigger is in use, and nothing in this class records which one applies. Building one
 * instance also builds all the entries and the objects nested in them.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class TriggerTypeEnumSerialize
{
    public TriggerTypeEnumDataHurt? DataHurt = new();

    public TriggerTypeEnumDataCure? DataCure = new();

    public TriggerTypeEnumDataHit? DataHit = new();

    public TriggerTypeEnumRandom? Random = new();

    public TriggerTypeEnumDodgeAttack? DodgeAttack = new();

    public TriggerTypeEnumCriticalHit? CriticalHit = new();

    public TriggerTypeEnumDataBuffID? DataBuffID = new();

    public TriggerTypeEnumDataBuffTag? DataBuffTag = new();

    public TriggerTypeEnumDataBuffCount? DataBuffCount = new();

    public TriggerTypeEnumRemainBlood? RemainBlood = new();

    public TriggerTypeEnumRemainManaPer? RemainManaPer = new();

    public TriggerTypeEnumRemainMana? RemainMana = new();

    public TriggerTypeEnumPropValue? PropValue = new();

    /// <summary>
    /// The type has an extra P in its name: it is TriggerTypeEnumPCheckTargetMonsterType, not
    /// TriggerTypeEnumCheckTargetMonsterType.
    /// </summary>
    public TriggerTypeEnumPCheckTargetMonsterType? CheckTargetMonsterType = new();

    public TriggerTypeEnumBlackHit? BlackHit = new();

    public TriggerTypeEnumDamageType? DamageType = new();

    public TriggerTypeEnumCurrEffectID? CurrEffectID = new();

    public TriggerTypeEnumCurrEffectType? CurrEffectType = new();

    public TriggerTypeEnumCurrEffectTag? CurrEffectTag = new();

    public TriggerTypeEnumBackstab? Backstab = new();

    public TriggerTypeEnumIntNode? IntNode = new();

    /// <summary>
    /// The key is SkillTag although the type is TriggerTypeEnumSkill; the field name is what gets
    /// stored.
    /// </summary>
    public TriggerTypeEnumSkill? SkillTag = new();

    public TriggerTypeEnumRuntimeRelationship? RuntimeRelationship = new();

    public TriggerTypeEnumBuffID? BuffID = new();

    public TriggerTypeEnumBuffTag? BuffTag = new();

    public TriggerTypeEnumBuffFloor? BuffFloor = new();

    public TriggerTypeEnumCoolTime? CoolTime = new();

    public TriggerTypeEnumState? State = new();

    public TriggerTypeEnumStage? Stage = new();

    public TriggerTypeEnumBattle? Battle = new();

    public TriggerTypeEnumCanGetSAPoint? CanGetSAPoint = new();
}
