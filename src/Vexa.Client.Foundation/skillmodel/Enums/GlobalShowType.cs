namespace SkillEditor;

/// <summary>The GlobalShowType values of the skill documents, in the order of their drop-down list.</summary>
public enum GlobalShowType
{
    /// <summary>special buff UI display</summary>
    BUFF_SpecialBUFFUI = 0,
    /// <summary>change the material</summary>
    BUFF_ShaderChange = 1,
    /// <summary>shadow follow</summary>
    BUFF_ShadowFollow = 2,
    /// <summary>change the state animations</summary>
    BUFF_ChangeAnim = 3,
    /// <summary>pause the animation</summary>
    BUFF_Paralysis = 4,
    /// <summary>knock down</summary>
    BUFF_Knock = 5,
    /// <summary>stealth</summary>
    BUFF_Hide = 6,
    /// <summary>hide UI</summary>
    BUFF_HideUI = 7,
    /// <summary>tap the screen to cast a skill</summary>
    BUFF_ClickUseSkill = 9,
    /// <summary>change the overall colour material</summary>
    BUFF_ChangeColorShader = 10,
    /// <summary>line to the master</summary>
    BUFF_PlayEffectLineRenderer = 11,
    /// <summary>special time display</summary>
    BUFF_SpTimeShow = 12,
    /// <summary>change the avatar</summary>
    BUFF_AvatarChange = 13,
    /// <summary>hide skill slots</summary>
    BUFF_SkillSlotHide = 14,
    /// <summary>change the spectral display</summary>
    BUFF_SpectralChange = 15,
    /// <summary>change the transparency</summary>
    BUFF_TransChange = 16,
    /// <summary>add job skills</summary>
    BUFF_JobSkillChange = 101,
    /// <summary>basic job skills stop working</summary>
    BUFF_JobSkillCancel = 102,
    /// <summary>change the faction</summary>
    BUFF_ChangeFaction = 103,
    /// <summary>removed when the joystick moves</summary>
    BUFF_AutoDestroy = 104,
    /// <summary>special look of a skill slot</summary>
    Skill_SkillSlotSpShow = 201,
    /// <summary>camera move</summary>
    Global_CameraMove = 1001,
    /// <summary>switch the spectral chart</summary>
    Global_SpectralSkill = 1002,
    /// <summary>summon client-side summons</summary>
    Global_AddClientSummon = 1003,
}
