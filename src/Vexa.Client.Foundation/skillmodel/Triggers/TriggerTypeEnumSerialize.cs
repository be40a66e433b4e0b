/*
 * Carries the data of one condition as a set of typed members, of which the kind tag selects the
 * one to save. Json.NET finds each ShouldSerialize method by name and calls it before writing the
 * member of that name. The tag itself is not saved here but in TriggerCondition, so StageTrigger
 * restores it through Tagged after reading and copies it back into the condition before writing. A
 * new kind needs an enum value, a member and a matching ShouldSerialize method together.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>The data of one trigger condition: one member per kind, all created with the holder. Only the member of the holder's own kind is written; reading leaves that kind at 0.</summary>
public sealed class TriggerTypeEnumSerialize
{
    /// <summary>
    /// Kept out of the JSON because the enclosing TriggerCondition already stores the kind. The
    /// ShouldSerialize methods read it, so it has to be set before the holder is written; otherwise
    /// they choose by the value 0.
    /// </summary>
    [JsonIgnore]
    public TriggerTypeEnum TriggerTypeEnum;

    /// <summary>A copy of this holder, sharing its members, tagged with that kind.</summary>
    internal TriggerTypeEnumSerialize Tagged(TriggerTypeEnum kind)
    {
        // The clone is shallow: both holders refer to the same data records, so an edit to
        // DataHurt.Value through the copy also shows in the source.
        var copy = (TriggerTypeEnumSerialize)MemberwiseClone();
        // The tag is a value held by the copy alone, so the source keeps its own kind.
        copy.TriggerTypeEnum = kind;
        return copy;
    }

    /// <summary>
    /// The initializers run before Json.NET fills the holder, so a member absent from the JSON
    /// keeps its default record instead of being null.
    /// </summary>
    public TriggerTypeEnumDataHurt DataHurt = new();

    public TriggerTypeEnumDataCure DataCure = new();

    public TriggerTypeEnumDataHit DataHit = new();

    public TriggerTypeEnumRandom Random = new();

    public TriggerTypeEnumDodgeAttack DodgeAttack = new();

    public TriggerTypeEnumCriticalHit CriticalHit = new();

    public TriggerTypeEnumDataBuffID DataBuffID = new();

    public TriggerTypeEnumDataBuffTag DataBuffTag = new();

    public TriggerTypeEnumDataBuffCount DataBuffCount = new();

    public TriggerTypeEnumRemainBlood RemainBlood = new();

    public TriggerTypeEnumRemainManaPer RemainManaPer = new();

    public TriggerTypeEnumRemainMana RemainMana = new();

    public TriggerTypeEnumPropValue PropValue = new();

    public TriggerTypeEnumBlackHit BlackHit = new();

    public TriggerTypeEnumDamageType DamageType = new();

    public TriggerTypeEnumCurrEffectID CurrEffectID = new();

    public TriggerTypeEnumCurrEffectType CurrEffectType = new();

    public TriggerTypeEnumCurrEffectTag CurrEffectTag = new();

    public TriggerTypeEnumBackstab Backstab = new();

    public TriggerTypeEnumIntNode IntNode = new();

    /// <summary>
    /// The member and its kind are called SkillTag though the record type ends in Skill; the JSON
    /// key follows the member name.
    /// </summary>
    public TriggerTypeEnumSkill SkillTag = new();

    public TriggerTypeEnumRuntimeRelationship RuntimeRelationship = new();

    public TriggerTypeEnumBuffID BuffID = new();

    public TriggerTypeEnumBuffTag BuffTag = new();

    public TriggerTypeEnumBuffFloor BuffFloor = new();

    public TriggerTypeEnumCoolTime CoolTime = new();

    public TriggerTypeEnumState State = new();

    public TriggerTypeEnumStage Stage = new();

    public TriggerTypeEnumBattle Battle = new();

    /// <summary>
    /// The member name lacks the P of its record type, and the JSON key and the ShouldSerialize
    /// method follow the member name.
    /// </summary>
    public TriggerTypeEnumPCheckTargetMonsterType CheckTargetMonsterType = new();

    public TriggerTypeEnumCanGetSAPoint CanGetSAPoint = new();

    /// <summary>
    /// The part after ShouldSerialize must equal the member name exactly; after renaming only one
    /// of the two, the member would be written for every kind. With the tag at DataCure, this
    /// returns false and ShouldSerializeDataCure returns true, so the DataCure record is written
    /// and DataHurt is left out. Reading does not consult these methods.
    /// </summary>
    public bool ShouldSerializeDataHurt() => TriggerTypeEnum == TriggerTypeEnum.DataHurt;

    public bool ShouldSerializeDataCure() => TriggerTypeEnum == TriggerTypeEnum.DataCure;

    public bool ShouldSerializeDataHit() => TriggerTypeEnum == TriggerTypeEnum.DataHit;

    public bool ShouldSerializeRandom() => TriggerTypeEnum == TriggerTypeEnum.Random;

    public bool ShouldSerializeDodgeAttack() => TriggerTypeEnum == TriggerTypeEnum.DodgeAttack;

    public bool ShouldSerializeCriticalHit() => TriggerTypeEnum == TriggerTypeEnum.CriticalHit;

    public bool ShouldSerializeDataBuffID() => TriggerTypeEnum == TriggerTypeEnum.DataBuffID;

    public bool ShouldSerializeDataBuffTag() => TriggerTypeEnum == TriggerTypeEnum.DataBuffTag;

    public bool ShouldSerializeDataBuffCount() => TriggerTypeEnum == TriggerTypeEnum.DataBuffCount;

    public bool ShouldSerializeRemainBlood() => TriggerTypeEnum == TriggerTypeEnum.RemainBlood;

    public bool ShouldSerializeRemainManaPer() => TriggerTypeEnum == TriggerTypeEnum.RemainManaPer;

    public bool ShouldSerializeRemainMana() => TriggerTypeEnum == TriggerTypeEnum.RemainMana;

    public bool ShouldSerializePropValue() => TriggerTypeEnum == TriggerTypeEnum.PropValue;

    public bool ShouldSerializeBlackHit() => TriggerTypeEnum == TriggerTypeEnum.BlackHit;

    public bool ShouldSerializeDamageType() => TriggerTypeEnum == TriggerTypeEnum.DamageType;

    public bool ShouldSerializeCurrEffectID() => TriggerTypeEnum == TriggerTypeEnum.CurrEffectID;

    public bool ShouldSerializeCurrEffectType() => TriggerTypeEnum == TriggerTypeEnum.CurrEffectType;

    public bool ShouldSerializeCurrEffectTag() => TriggerTypeEnum == TriggerTypeEnum.CurrEffectTag;

    public bool ShouldSerializeBackstab() => TriggerTypeEnum == TriggerTypeEnum.Backstab;

    public bool ShouldSerializeIntNode() => TriggerTypeEnum == TriggerTypeEnum.IntNode;

    public bool ShouldSerializeSkillTag() => TriggerTypeEnum == TriggerTypeEnum.SkillTag;

    public bool ShouldSerializeRuntimeRelationship() => TriggerTypeEnum == TriggerTypeEnum.RuntimeRelationship;

    public bool ShouldSerializeBuffID() => TriggerTypeEnum == TriggerTypeEnum.BuffID;

    public bool ShouldSerializeBuffTag() => TriggerTypeEnum == TriggerTypeEnum.BuffTag;

    public bool ShouldSerializeBuffFloor() => TriggerTypeEnum == TriggerTypeEnum.BuffFloor;

    public bool ShouldSerializeCoolTime() => TriggerTypeEnum == TriggerTypeEnum.CoolTime;

    public bool ShouldSerializeState() => TriggerTypeEnum == TriggerTypeEnum.State;

    public bool ShouldSerializeStage() => TriggerTypeEnum == TriggerTypeEnum.Stage;

    public bool ShouldSerializeBattle() => TriggerTypeEnum == TriggerTypeEnum.Battle;

    public bool ShouldSerializeCheckTargetMonsterType() => TriggerTypeEnum == TriggerTypeEnum.CheckTargetMonsterType;

    /// <summary>
    /// The record has no fields, so for this kind the member is written as an empty object.
    /// </summary>
    public bool ShouldSerializeCanGetSAPoint() => TriggerTypeEnum == TriggerTypeEnum.CanGetSAPoint;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _triggertypeenum => EnumDefineMap._triggertypeenum;
}
