using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class GlobalShowSerialize
{
    public GlobalShowType GlobalShowType;

    public GlobalShowBUFF_BUFFUIDateils? BUFF_SpecialBUFFUI;

    public GlobalShowBUFF_ShaderChange? BUFF_ShaderChange;

    public GlobalShowBUFF_ShadowFollow? BUFF_ShadowFollow;

    public GlobalShowBUFF_ChangeAnim? BUFF_ChangeAnim;

    public GlobalShowBUFF_Paralysis? BUFF_Paralysis;

    public GlobalShowBUFF_Knock? BUFF_Knock;

    public GlobalShowBUFF_Hide? BUFF_Hide;

    public GlobalShowBUFF_HideUI? BUFF_HideUI;

    public GlobalShowBUFF_ClickUseSkill? BUFF_ClickUseSkill;

    public GlobalShowBUFF_ChangeColorShader? BUFF_ChangeColorShader;

    public GlobalShowGlobal_CameraMove? Global_CameraMove;

    public GlobalShowGlobal_SpectralSkill? Global_SpectralSkill;

    public GlobalShowBUFF_PlayEffectLineRenderer? BUFF_PlayEffectLineRenderer;

    public GlobalShowBUFF_SpTimeShow? BUFF_SpTimeShow;

    public GlobalShowBUFF_AvatarChange? BUFF_AvatarChange;

    public GlobalShowBUFF_SkillSlotHide? BUFF_SkillSlotHide;

    public GlobalShowBUFF_SpectralChange? BUFF_SpectralChange;

    public GlobalShowBUFF_TransChange? BUFF_TransChange;

    public GlobalShowBUFF_JobSkillChange? BUFF_JobSkillChange;

    public GlobalShowBUFF_JobSkillCancel? BUFF_JobSkillCancel;

    public GlobalShowBUFF_ChangeFaction? BUFF_ChangeFaction;

    public Global_AddClientSummon? Global_AddClientSummon;

    public GlobalShowSkill_SkillSlotSpShow? Skill_SkillSlotSpShow;
}
