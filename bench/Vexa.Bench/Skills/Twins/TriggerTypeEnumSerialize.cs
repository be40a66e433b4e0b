using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class TriggerTypeEnumSerialize
{
    public TriggerTypeEnumDataHurt? DataHurt;

    public TriggerTypeEnumDataCure? DataCure;

    public TriggerTypeEnumDataHit? DataHit;

    public TriggerTypeEnumRandom? Random;

    public TriggerTypeEnumDodgeAttack? DodgeAttack;

    public TriggerTypeEnumCriticalHit? CriticalHit;

    public TriggerTypeEnumDataBuffID? DataBuffID;

    public TriggerTypeEnumDataBuffTag? DataBuffTag;

    public TriggerTypeEnumDataBuffCount? DataBuffCount;

    public TriggerTypeEnumRemainBlood? RemainBlood;

    public TriggerTypeEnumRemainManaPer? RemainManaPer;

    public TriggerTypeEnumRemainMana? RemainMana;

    public TriggerTypeEnumPropValue? PropValue;

    public TriggerTypeEnumPCheckTargetMonsterType? CheckTargetMonsterType;

    public TriggerTypeEnumBlackHit? BlackHit;

    public TriggerTypeEnumDamageType? DamageType;

    public TriggerTypeEnumCurrEffectID? CurrEffectID;

    public TriggerTypeEnumCurrEffectType? CurrEffectType;

    public TriggerTypeEnumCurrEffectTag? CurrEffectTag;

    public TriggerTypeEnumBackstab? Backstab;

    public TriggerTypeEnumIntNode? IntNode;

    public TriggerTypeEnumSkill? SkillTag;

    public TriggerTypeEnumRuntimeRelationship? RuntimeRelationship;

    public TriggerTypeEnumBuffID? BuffID;

    public TriggerTypeEnumBuffTag? BuffTag;

    public TriggerTypeEnumBuffFloor? BuffFloor;

    public TriggerTypeEnumCoolTime? CoolTime;

    public TriggerTypeEnumState? State;

    public TriggerTypeEnumStage? Stage;

    public TriggerTypeEnumBattle? Battle;

    public TriggerTypeEnumCanGetSAPoint? CanGetSAPoint;
}
