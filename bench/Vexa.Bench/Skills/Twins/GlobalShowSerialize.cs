/*
 * Acts as a tagged container for global display settings: GlobalShowType is the tag, and the other
 * fields hold one payload object per kind. A new instance allocates them all, so a non-null
 * payload does not show which kind is meant; read the tag. PassiveSkillConfig holds a list of
 * these.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class GlobalShowSerialize
{
    public GlobalShowType GlobalShowType;

    /// <summary>
    /// The member name differs from its type name, and the member name is what gets serialized.
    /// </summary>
    public GlobalShowBUFF_BUFFUIDateils? BUFF_SpecialBUFFUI = new();

    public GlobalShowBUFF_ShaderChange? BUFF_ShaderChange = new();

    public GlobalShowBUFF_ShadowFollow? BUFF_ShadowFollow = new();

    public GlobalShowBUFF_ChangeAnim? BUFF_ChangeAnim = new();

    public GlobalShowBUFF_Paralysis? BUFF_Paralysis = new();

    public GlobalShowBUFF_Knock? BUFF_Knock = new();

    public GlobalShowBUFF_Hide? BUFF_Hide = new();

    public GlobalShowBUFF_HideUI? BUFF_HideUI = new();

    public GlobalShowBUFF_ClickUseSkill? BUFF_ClickUseSkill = new();

    public GlobalShowBUFF_ChangeColorShader? BUFF_ChangeColorShader = new();

    public GlobalShowGlobal_CameraMove? Global_CameraMove = new();

    public GlobalShowGlobal_SpectralSkill? Global_SpectralSkill = new();

    public GlobalShowBUFF_PlayEffectLineRenderer? BUFF_PlayEffectLineRenderer = new();

    public GlobalShowBUFF_SpTimeShow? BUFF_SpTimeShow = new();

    public GlobalShowBUFF_AvatarChange? BUFF_AvatarChange = new();

    public GlobalShowBUFF_SkillSlotHide? BUFF_SkillSlotHide = new();

    public GlobalShowBUFF_SpectralChange? BUFF_SpectralChange = new();

    public GlobalShowBUFF_TransChange? BUFF_TransChange = new();

    public GlobalShowBUFF_JobSkillChange? BUFF_JobSkillChange = new();

    public GlobalShowBUFF_JobSkillCancel? BUFF_JobSkillCancel = new();

    public GlobalShowBUFF_ChangeFaction? BUFF_ChangeFaction = new();

    /// <summary>
    /// This payload's type lacks the GlobalShow prefix that the others carry.
    /// </summary>
    public Global_AddClientSummon? Global_AddClientSummon = new();

    public GlobalShowSkill_SkillSlotSpShow? Skill_SkillSlotSpShow = new();
}
