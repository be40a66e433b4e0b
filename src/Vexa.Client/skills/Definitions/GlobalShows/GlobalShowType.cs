/*
 * Numbers the kinds in bands that follow the name prefixes: BUFF_ below 200, Skill_ at 201 and
 * Global_ from 1001.
 */
namespace Vexa.Client.Skills;

/// <summary>The kinds of global show a buff, passive or bullet can carry.</summary>
public enum GlobalShowType
{
    BUFF_SpecialBUFFUI = 0,
    BUFF_ShaderChange = 1,
    BUFF_ShadowFollow = 2,
    BUFF_ChangeAnim = 3,
    BUFF_Paralysis = 4,
    BUFF_Knock = 5,
    BUFF_Hide = 6,
    BUFF_HideUI = 7,
    /// <summary>
    /// The value 8 is unassigned, so the numbers are not continuous and a cast from an integer can
    /// give a value without a name.
    /// </summary>
    BUFF_ClickUseSkill = 9,
    BUFF_ChangeColorShader = 10,
    BUFF_PlayEffectLineRenderer = 11,
    BUFF_SpTimeShow = 12,
    BUFF_AvatarChange = 13,
    BUFF_SkillSlotHide = 14,
    BUFF_SpectralChange = 15,
    BUFF_TransChange = 16,
    BUFF_JobSkillChange = 101,
    BUFF_JobSkillCancel = 102,
    BUFF_ChangeFaction = 103,
    BUFF_AutoDestroy = 104,
    Skill_SkillSlotSpShow = 201,
    Global_CameraMove = 1001,
    Global_SpectralSkill = 1002,
    Global_AddClientSummon = 1003,
}
