using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class TriggerTypeEnumSerializeFormatter : IMessagePackFormatter<TriggerTypeEnumSerialize?>
{
    private static ReadOnlySpan<byte> GetSpan_DataHurt() => "DataHurt"u8;

    private static ReadOnlySpan<byte> GetSpan_DataCure() => "DataCure"u8;

    private static ReadOnlySpan<byte> GetSpan_DataHit() => "DataHit"u8;

    private static ReadOnlySpan<byte> GetSpan_Random() => "Random"u8;

    private static ReadOnlySpan<byte> GetSpan_DodgeAttack() => "DodgeAttack"u8;

    private static ReadOnlySpan<byte> GetSpan_CriticalHit() => "CriticalHit"u8;

    private static ReadOnlySpan<byte> GetSpan_DataBuffID() => "DataBuffID"u8;

    private static ReadOnlySpan<byte> GetSpan_DataBuffTag() => "DataBuffTag"u8;

    private static ReadOnlySpan<byte> GetSpan_DataBuffCount() => "DataBuffCount"u8;

    private static ReadOnlySpan<byte> GetSpan_RemainBlood() => "RemainBlood"u8;

    private static ReadOnlySpan<byte> GetSpan_RemainManaPer() => "RemainManaPer"u8;

    private static ReadOnlySpan<byte> GetSpan_RemainMana() => "RemainMana"u8;

    private static ReadOnlySpan<byte> GetSpan_PropValue() => "PropValue"u8;

    private static ReadOnlySpan<byte> GetSpan_CheckTargetMonsterType() => "CheckTargetMonsterType"u8;

    private static ReadOnlySpan<byte> GetSpan_BlackHit() => "BlackHit"u8;

    private static ReadOnlySpan<byte> GetSpan_DamageType() => "DamageType"u8;

    private static ReadOnlySpan<byte> GetSpan_CurrEffectID() => "CurrEffectID"u8;

    private static ReadOnlySpan<byte> GetSpan_CurrEffectType() => "CurrEffectType"u8;

    private static ReadOnlySpan<byte> GetSpan_CurrEffectTag() => "CurrEffectTag"u8;

    private static ReadOnlySpan<byte> GetSpan_Backstab() => "Backstab"u8;

    private static ReadOnlySpan<byte> GetSpan_IntNode() => "IntNode"u8;

    private static ReadOnlySpan<byte> GetSpan_SkillTag() => "SkillTag"u8;

    private static ReadOnlySpan<byte> GetSpan_RuntimeRelationship() => "RuntimeRelationship"u8;

    private static ReadOnlySpan<byte> GetSpan_BuffID() => "BuffID"u8;

    private static ReadOnlySpan<byte> GetSpan_BuffTag() => "BuffTag"u8;

    private static ReadOnlySpan<byte> GetSpan_BuffFloor() => "BuffFloor"u8;

    private static ReadOnlySpan<byte> GetSpan_CoolTime() => "CoolTime"u8;

    private static ReadOnlySpan<byte> GetSpan_State() => "State"u8;

    private static ReadOnlySpan<byte> GetSpan_Stage() => "Stage"u8;

    private static ReadOnlySpan<byte> GetSpan_Battle() => "Battle"u8;

    private static ReadOnlySpan<byte> GetSpan_CanGetSAPoint() => "CanGetSAPoint"u8;

    public void Serialize(ref MessagePackWriter writer, TriggerTypeEnumSerialize? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(31);
        SkillKey.Write(ref writer, GetSpan_DataHurt());
        SkillRecordFormat.Write(ref writer, value.DataHurt, options);
        SkillKey.Write(ref writer, GetSpan_DataCure());
        SkillRecordFormat.Write(ref writer, value.DataCure, options);
        SkillKey.Write(ref writer, GetSpan_DataHit());
        SkillRecordFormat.Write(ref writer, value.DataHit, options);
        SkillKey.Write(ref writer, GetSpan_Random());
        SkillRecordFormat.Write(ref writer, value.Random, options);
        SkillKey.Write(ref writer, GetSpan_DodgeAttack());
        SkillRecordFormat.Write(ref writer, value.DodgeAttack, options);
        SkillKey.Write(ref writer, GetSpan_CriticalHit());
        SkillRecordFormat.Write(ref writer, value.CriticalHit, options);
        SkillKey.Write(ref writer, GetSpan_DataBuffID());
        SkillRecordFormat.Write(ref writer, value.DataBuffID, options);
        SkillKey.Write(ref writer, GetSpan_DataBuffTag());
        SkillRecordFormat.Write(ref writer, value.DataBuffTag, options);
        SkillKey.Write(ref writer, GetSpan_DataBuffCount());
        SkillRecordFormat.Write(ref writer, value.DataBuffCount, options);
        SkillKey.Write(ref writer, GetSpan_RemainBlood());
        SkillRecordFormat.Write(ref writer, value.RemainBlood, options);
        SkillKey.Write(ref writer, GetSpan_RemainManaPer());
        SkillRecordFormat.Write(ref writer, value.RemainManaPer, options);
        SkillKey.Write(ref writer, GetSpan_RemainMana());
        SkillRecordFormat.Write(ref writer, value.RemainMana, options);
        SkillKey.Write(ref writer, GetSpan_PropValue());
        SkillRecordFormat.Write(ref writer, value.PropValue, options);
        SkillKey.Write(ref writer, GetSpan_CheckTargetMonsterType());
        SkillRecordFormat.Write(ref writer, value.CheckTargetMonsterType, options);
        SkillKey.Write(ref writer, GetSpan_BlackHit());
        SkillRecordFormat.Write(ref writer, value.BlackHit, options);
        SkillKey.Write(ref writer, GetSpan_DamageType());
        SkillRecordFormat.Write(ref writer, value.DamageType, options);
        SkillKey.Write(ref writer, GetSpan_CurrEffectID());
        SkillRecordFormat.Write(ref writer, value.CurrEffectID, options);
        SkillKey.Write(ref writer, GetSpan_CurrEffectType());
        SkillRecordFormat.Write(ref writer, value.CurrEffectType, options);
        SkillKey.Write(ref writer, GetSpan_CurrEffectTag());
        SkillRecordFormat.Write(ref writer, value.CurrEffectTag, options);
        SkillKey.Write(ref writer, GetSpan_Backstab());
        SkillRecordFormat.Write(ref writer, value.Backstab, options);
        SkillKey.Write(ref writer, GetSpan_IntNode());
        SkillRecordFormat.Write(ref writer, value.IntNode, options);
        SkillKey.Write(ref writer, GetSpan_SkillTag());
        SkillRecordFormat.Write(ref writer, value.SkillTag, options);
        SkillKey.Write(ref writer, GetSpan_RuntimeRelationship());
        SkillRecordFormat.Write(ref writer, value.RuntimeRelationship, options);
        SkillKey.Write(ref writer, GetSpan_BuffID());
        SkillRecordFormat.Write(ref writer, value.BuffID, options);
        SkillKey.Write(ref writer, GetSpan_BuffTag());
        SkillRecordFormat.Write(ref writer, value.BuffTag, options);
        SkillKey.Write(ref writer, GetSpan_BuffFloor());
        SkillRecordFormat.Write(ref writer, value.BuffFloor, options);
        SkillKey.Write(ref writer, GetSpan_CoolTime());
        SkillRecordFormat.Write(ref writer, value.CoolTime, options);
        SkillKey.Write(ref writer, GetSpan_State());
        SkillRecordFormat.Write(ref writer, value.State, options);
        SkillKey.Write(ref writer, GetSpan_Stage());
        SkillRecordFormat.Write(ref writer, value.Stage, options);
        SkillKey.Write(ref writer, GetSpan_Battle());
        SkillRecordFormat.Write(ref writer, value.Battle, options);
        SkillKey.Write(ref writer, GetSpan_CanGetSAPoint());
        SkillRecordFormat.Write(ref writer, value.CanGetSAPoint, options);
    }

    public TriggerTypeEnumSerialize? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new TriggerTypeEnumSerialize();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 5:
                    if (SkillKey.Matches(key, GetSpan_State()))
                    {
                        value.State = SkillRecordFormat.Read<TriggerTypeEnumState>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_Stage()))
                    {
                        value.Stage = SkillRecordFormat.Read<TriggerTypeEnumStage>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 6:
                    if (SkillKey.Matches(key, GetSpan_Random()))
                    {
                        value.Random = SkillRecordFormat.Read<TriggerTypeEnumRandom>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_BuffID()))
                    {
                        value.BuffID = SkillRecordFormat.Read<TriggerTypeEnumBuffID>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_Battle()))
                    {
                        value.Battle = SkillRecordFormat.Read<TriggerTypeEnumBattle>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 7:
                    if (SkillKey.Matches(key, GetSpan_DataHit()))
                    {
                        value.DataHit = SkillRecordFormat.Read<TriggerTypeEnumDataHit>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_IntNode()))
                    {
                        value.IntNode = SkillRecordFormat.Read<TriggerTypeEnumIntNode>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_BuffTag()))
                    {
                        value.BuffTag = SkillRecordFormat.Read<TriggerTypeEnumBuffTag>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 8:
                    if (SkillKey.Matches(key, GetSpan_DataHurt()))
                    {
                        value.DataHurt = SkillRecordFormat.Read<TriggerTypeEnumDataHurt>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_DataCure()))
                    {
                        value.DataCure = SkillRecordFormat.Read<TriggerTypeEnumDataCure>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_BlackHit()))
                    {
                        value.BlackHit = SkillRecordFormat.Read<TriggerTypeEnumBlackHit>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_Backstab()))
                    {
                        value.Backstab = SkillRecordFormat.Read<TriggerTypeEnumBackstab>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_SkillTag()))
                    {
                        value.SkillTag = SkillRecordFormat.Read<TriggerTypeEnumSkill>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_CoolTime()))
                    {
                        value.CoolTime = SkillRecordFormat.Read<TriggerTypeEnumCoolTime>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 9:
                    if (SkillKey.Matches(key, GetSpan_PropValue()))
                    {
                        value.PropValue = SkillRecordFormat.Read<TriggerTypeEnumPropValue>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_BuffFloor()))
                    {
                        value.BuffFloor = SkillRecordFormat.Read<TriggerTypeEnumBuffFloor>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 10:
                    if (SkillKey.Matches(key, GetSpan_DataBuffID()))
                    {
                        value.DataBuffID = SkillRecordFormat.Read<TriggerTypeEnumDataBuffID>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_RemainMana()))
                    {
                        value.RemainMana = SkillRecordFormat.Read<TriggerTypeEnumRemainMana>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_DamageType()))
                    {
                        value.DamageType = SkillRecordFormat.Read<TriggerTypeEnumDamageType>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 11:
                    if (SkillKey.Matches(key, GetSpan_DodgeAttack()))
                    {
                        value.DodgeAttack = SkillRecordFormat.Read<TriggerTypeEnumDodgeAttack>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_CriticalHit()))
                    {
                        value.CriticalHit = SkillRecordFormat.Read<TriggerTypeEnumCriticalHit>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_DataBuffTag()))
                    {
                        value.DataBuffTag = SkillRecordFormat.Read<TriggerTypeEnumDataBuffTag>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_RemainBlood()))
                    {
                        value.RemainBlood = SkillRecordFormat.Read<TriggerTypeEnumRemainBlood>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 12:
                    if (SkillKey.Matches(key, GetSpan_CurrEffectID()))
                    {
                        value.CurrEffectID = SkillRecordFormat.Read<TriggerTypeEnumCurrEffectID>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 13:
                    if (SkillKey.Matches(key, GetSpan_DataBuffCount()))
                    {
                        value.DataBuffCount = SkillRecordFormat.Read<TriggerTypeEnumDataBuffCount>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_RemainManaPer()))
                    {
                        value.RemainManaPer = SkillRecordFormat.Read<TriggerTypeEnumRemainManaPer>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_CurrEffectTag()))
                    {
                        value.CurrEffectTag = SkillRecordFormat.Read<TriggerTypeEnumCurrEffectTag>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_CanGetSAPoint()))
                    {
                        value.CanGetSAPoint = SkillRecordFormat.Read<TriggerTypeEnumCanGetSAPoint>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 14:
                    if (SkillKey.Matches(key, GetSpan_CurrEffectType()))
                    {
                        value.CurrEffectType = SkillRecordFormat.Read<TriggerTypeEnumCurrEffectType>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 19:
                    if (SkillKey.Matches(key, GetSpan_RuntimeRelationship()))
                    {
                        value.RuntimeRelationship = SkillRecordFormat.Read<TriggerTypeEnumRuntimeRelationship>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 22:
                    if (SkillKey.Matches(key, GetSpan_CheckTargetMonsterType()))
                    {
                        value.CheckTargetMonsterType = SkillRecordFormat.Read<TriggerTypeEnumPCheckTargetMonsterType>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        SkillRecordFormat.Leave(ref reader);
        return value;
    }
}
