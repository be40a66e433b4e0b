using MessagePack;
using MessagePack.Formatters;

namespace SkillEditor.Formatters;

public sealed class GlobalShowSerializeFormatter : IMessagePackFormatter<GlobalShowSerialize?>
{
    private static ReadOnlySpan<byte> GetSpan_GlobalShowType() => "GlobalShowType"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFF_SpecialBUFFUI() => "BUFF_SpecialBUFFUI"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFF_ShaderChange() => "BUFF_ShaderChange"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFF_ShadowFollow() => "BUFF_ShadowFollow"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFF_ChangeAnim() => "BUFF_ChangeAnim"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFF_Paralysis() => "BUFF_Paralysis"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFF_Knock() => "BUFF_Knock"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFF_Hide() => "BUFF_Hide"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFF_HideUI() => "BUFF_HideUI"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFF_ClickUseSkill() => "BUFF_ClickUseSkill"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFF_ChangeColorShader() => "BUFF_ChangeColorShader"u8;

    private static ReadOnlySpan<byte> GetSpan_Global_CameraMove() => "Global_CameraMove"u8;

    private static ReadOnlySpan<byte> GetSpan_Global_SpectralSkill() => "Global_SpectralSkill"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFF_PlayEffectLineRenderer() => "BUFF_PlayEffectLineRenderer"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFF_SpTimeShow() => "BUFF_SpTimeShow"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFF_AvatarChange() => "BUFF_AvatarChange"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFF_SkillSlotHide() => "BUFF_SkillSlotHide"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFF_SpectralChange() => "BUFF_SpectralChange"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFF_TransChange() => "BUFF_TransChange"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFF_JobSkillChange() => "BUFF_JobSkillChange"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFF_JobSkillCancel() => "BUFF_JobSkillCancel"u8;

    private static ReadOnlySpan<byte> GetSpan_BUFF_ChangeFaction() => "BUFF_ChangeFaction"u8;

    private static ReadOnlySpan<byte> GetSpan_Global_AddClientSummon() => "Global_AddClientSummon"u8;

    private static ReadOnlySpan<byte> GetSpan_Skill_SkillSlotSpShow() => "Skill_SkillSlotSpShow"u8;

    public void Serialize(ref MessagePackWriter writer, GlobalShowSerialize? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(24);
        SkillKey.Write(ref writer, GetSpan_GlobalShowType());
        SkillRecordFormat.Write(ref writer, value.GlobalShowType, options);
        SkillKey.Write(ref writer, GetSpan_BUFF_SpecialBUFFUI());
        SkillRecordFormat.Write(ref writer, value.BUFF_SpecialBUFFUI, options);
        SkillKey.Write(ref writer, GetSpan_BUFF_ShaderChange());
        SkillRecordFormat.Write(ref writer, value.BUFF_ShaderChange, options);
        SkillKey.Write(ref writer, GetSpan_BUFF_ShadowFollow());
        SkillRecordFormat.Write(ref writer, value.BUFF_ShadowFollow, options);
        SkillKey.Write(ref writer, GetSpan_BUFF_ChangeAnim());
        SkillRecordFormat.Write(ref writer, value.BUFF_ChangeAnim, options);
        SkillKey.Write(ref writer, GetSpan_BUFF_Paralysis());
        SkillRecordFormat.Write(ref writer, value.BUFF_Paralysis, options);
        SkillKey.Write(ref writer, GetSpan_BUFF_Knock());
        SkillRecordFormat.Write(ref writer, value.BUFF_Knock, options);
        SkillKey.Write(ref writer, GetSpan_BUFF_Hide());
        SkillRecordFormat.Write(ref writer, value.BUFF_Hide, options);
        SkillKey.Write(ref writer, GetSpan_BUFF_HideUI());
        SkillRecordFormat.Write(ref writer, value.BUFF_HideUI, options);
        SkillKey.Write(ref writer, GetSpan_BUFF_ClickUseSkill());
        SkillRecordFormat.Write(ref writer, value.BUFF_ClickUseSkill, options);
        SkillKey.Write(ref writer, GetSpan_BUFF_ChangeColorShader());
        SkillRecordFormat.Write(ref writer, value.BUFF_ChangeColorShader, options);
        SkillKey.Write(ref writer, GetSpan_Global_CameraMove());
        SkillRecordFormat.Write(ref writer, value.Global_CameraMove, options);
        SkillKey.Write(ref writer, GetSpan_Global_SpectralSkill());
        SkillRecordFormat.Write(ref writer, value.Global_SpectralSkill, options);
        SkillKey.Write(ref writer, GetSpan_BUFF_PlayEffectLineRenderer());
        SkillRecordFormat.Write(ref writer, value.BUFF_PlayEffectLineRenderer, options);
        SkillKey.Write(ref writer, GetSpan_BUFF_SpTimeShow());
        SkillRecordFormat.Write(ref writer, value.BUFF_SpTimeShow, options);
        SkillKey.Write(ref writer, GetSpan_BUFF_AvatarChange());
        SkillRecordFormat.Write(ref writer, value.BUFF_AvatarChange, options);
        SkillKey.Write(ref writer, GetSpan_BUFF_SkillSlotHide());
        SkillRecordFormat.Write(ref writer, value.BUFF_SkillSlotHide, options);
        SkillKey.Write(ref writer, GetSpan_BUFF_SpectralChange());
        SkillRecordFormat.Write(ref writer, value.BUFF_SpectralChange, options);
        SkillKey.Write(ref writer, GetSpan_BUFF_TransChange());
        SkillRecordFormat.Write(ref writer, value.BUFF_TransChange, options);
        SkillKey.Write(ref writer, GetSpan_BUFF_JobSkillChange());
        SkillRecordFormat.Write(ref writer, value.BUFF_JobSkillChange, options);
        SkillKey.Write(ref writer, GetSpan_BUFF_JobSkillCancel());
        SkillRecordFormat.Write(ref writer, value.BUFF_JobSkillCancel, options);
        SkillKey.Write(ref writer, GetSpan_BUFF_ChangeFaction());
        SkillRecordFormat.Write(ref writer, value.BUFF_ChangeFaction, options);
        SkillKey.Write(ref writer, GetSpan_Global_AddClientSummon());
        SkillRecordFormat.Write(ref writer, value.Global_AddClientSummon, options);
        SkillKey.Write(ref writer, GetSpan_Skill_SkillSlotSpShow());
        SkillRecordFormat.Write(ref writer, value.Skill_SkillSlotSpShow, options);
    }

    public GlobalShowSerialize? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var count = SkillRecordFormat.Enter(ref reader, options);
        var value = new GlobalShowSerialize();
        for (var i = 0; i < count; i++)
        {
            var key = SkillKey.Read(ref reader);
            switch (key.Length)
            {
                case 9:
                    if (SkillKey.Matches(key, GetSpan_BUFF_Hide()))
                    {
                        value.BUFF_Hide = SkillRecordFormat.Read<GlobalShowBUFF_Hide>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 10:
                    if (SkillKey.Matches(key, GetSpan_BUFF_Knock()))
                    {
                        value.BUFF_Knock = SkillRecordFormat.Read<GlobalShowBUFF_Knock>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 11:
                    if (SkillKey.Matches(key, GetSpan_BUFF_HideUI()))
                    {
                        value.BUFF_HideUI = SkillRecordFormat.Read<GlobalShowBUFF_HideUI>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 14:
                    if (SkillKey.Matches(key, GetSpan_GlobalShowType()))
                    {
                        value.GlobalShowType = SkillRecordFormat.Read<GlobalShowType>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_BUFF_Paralysis()))
                    {
                        value.BUFF_Paralysis = SkillRecordFormat.Read<GlobalShowBUFF_Paralysis>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 15:
                    if (SkillKey.Matches(key, GetSpan_BUFF_ChangeAnim()))
                    {
                        value.BUFF_ChangeAnim = SkillRecordFormat.Read<GlobalShowBUFF_ChangeAnim>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_BUFF_SpTimeShow()))
                    {
                        value.BUFF_SpTimeShow = SkillRecordFormat.Read<GlobalShowBUFF_SpTimeShow>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 16:
                    if (SkillKey.Matches(key, GetSpan_BUFF_TransChange()))
                    {
                        value.BUFF_TransChange = SkillRecordFormat.Read<GlobalShowBUFF_TransChange>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 17:
                    if (SkillKey.Matches(key, GetSpan_BUFF_ShaderChange()))
                    {
                        value.BUFF_ShaderChange = SkillRecordFormat.Read<GlobalShowBUFF_ShaderChange>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_BUFF_ShadowFollow()))
                    {
                        value.BUFF_ShadowFollow = SkillRecordFormat.Read<GlobalShowBUFF_ShadowFollow>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_Global_CameraMove()))
                    {
                        value.Global_CameraMove = SkillRecordFormat.Read<GlobalShowGlobal_CameraMove>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_BUFF_AvatarChange()))
                    {
                        value.BUFF_AvatarChange = SkillRecordFormat.Read<GlobalShowBUFF_AvatarChange>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 18:
                    if (SkillKey.Matches(key, GetSpan_BUFF_SpecialBUFFUI()))
                    {
                        value.BUFF_SpecialBUFFUI = SkillRecordFormat.Read<GlobalShowBUFF_BUFFUIDateils>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_BUFF_ClickUseSkill()))
                    {
                        value.BUFF_ClickUseSkill = SkillRecordFormat.Read<GlobalShowBUFF_ClickUseSkill>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_BUFF_SkillSlotHide()))
                    {
                        value.BUFF_SkillSlotHide = SkillRecordFormat.Read<GlobalShowBUFF_SkillSlotHide>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_BUFF_ChangeFaction()))
                    {
                        value.BUFF_ChangeFaction = SkillRecordFormat.Read<GlobalShowBUFF_ChangeFaction>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 19:
                    if (SkillKey.Matches(key, GetSpan_BUFF_SpectralChange()))
                    {
                        value.BUFF_SpectralChange = SkillRecordFormat.Read<GlobalShowBUFF_SpectralChange>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_BUFF_JobSkillChange()))
                    {
                        value.BUFF_JobSkillChange = SkillRecordFormat.Read<GlobalShowBUFF_JobSkillChange>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_BUFF_JobSkillCancel()))
                    {
                        value.BUFF_JobSkillCancel = SkillRecordFormat.Read<GlobalShowBUFF_JobSkillCancel>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 20:
                    if (SkillKey.Matches(key, GetSpan_Global_SpectralSkill()))
                    {
                        value.Global_SpectralSkill = SkillRecordFormat.Read<GlobalShowGlobal_SpectralSkill>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 21:
                    if (SkillKey.Matches(key, GetSpan_Skill_SkillSlotSpShow()))
                    {
                        value.Skill_SkillSlotSpShow = SkillRecordFormat.Read<GlobalShowSkill_SkillSlotSpShow>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 22:
                    if (SkillKey.Matches(key, GetSpan_BUFF_ChangeColorShader()))
                    {
                        value.BUFF_ChangeColorShader = SkillRecordFormat.Read<GlobalShowBUFF_ChangeColorShader>(ref reader, options);
                    }
                    else if (SkillKey.Matches(key, GetSpan_Global_AddClientSummon()))
                    {
                        value.Global_AddClientSummon = SkillRecordFormat.Read<Global_AddClientSummon>(ref reader, options);
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
                case 27:
                    if (SkillKey.Matches(key, GetSpan_BUFF_PlayEffectLineRenderer()))
                    {
                        value.BUFF_PlayEffectLineRenderer = SkillRecordFormat.Read<GlobalShowBUFF_PlayEffectLineRenderer>(ref reader, options);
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
