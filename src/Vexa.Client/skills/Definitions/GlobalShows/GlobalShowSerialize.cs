/*
 * Pairs a kind with a set of ready-made settings records, so a reader first looks at the kind and
 * then at the record of the same name. Fifteen kinds have a record here; the others, such as
 * BUFF_Paralysis or Global_SpectralSkill, are told by the kind alone. Records that do not belong
 * to the kind still exist with their defaults, so a non-null record says nothing about which show
 * is meant.
 */
namespace Vexa.Client.Skills;

/// <summary>One global show of a buff, passive or bullet: its kind, and one settings record per kind (made with the holder).</summary>
public sealed class GlobalShowSerialize
{
    /// <summary>
    /// A new holder starts at 0, which is BUFF_SpecialBUFFUI and a real kind, so an unset kind
    /// cannot be told from that one.
    /// </summary>
    public GlobalShowType GlobalShowType { get; set; }

    public GlobalShowBUFF_BUFFUIDateils BUFF_SpecialBUFFUI { get; set; } = new();

    public GlobalShowBUFF_ShaderChange BUFF_ShaderChange { get; set; } = new();

    public GlobalShowBUFF_ShadowFollow BUFF_ShadowFollow { get; set; } = new();

    public GlobalShowBUFF_ChangeAnim BUFF_ChangeAnim { get; set; } = new();

    public GlobalShowBUFF_HideUI BUFF_HideUI { get; set; } = new();

    public GlobalShowBUFF_ClickUseSkill BUFF_ClickUseSkill { get; set; } = new();

    public GlobalShowBUFF_ChangeColorShader BUFF_ChangeColorShader { get; set; } = new();

    public GlobalShowBUFF_PlayEffectLineRenderer BUFF_PlayEffectLineRenderer { get; set; } = new();

    public GlobalShowBUFF_AvatarChange BUFF_AvatarChange { get; set; } = new();

    public GlobalShowBUFF_SkillSlotHide BUFF_SkillSlotHide { get; set; } = new();

    public GlobalShowBUFF_TransChange BUFF_TransChange { get; set; } = new();

    public GlobalShowBUFF_JobSkillChange BUFF_JobSkillChange { get; set; } = new();

    public GlobalShowBUFF_SpTimeShow BUFF_SpTimeShow { get; set; } = new();

    public GlobalShowGlobal_CameraMove Global_CameraMove { get; set; } = new();

    public GlobalShowGlobal_AddClientSummon Global_AddClientSummon { get; set; } = new();
}
