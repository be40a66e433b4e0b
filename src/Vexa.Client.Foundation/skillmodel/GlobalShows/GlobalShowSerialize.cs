/*
 * Pairs a kind with a full set of records, so that one flat JSON object can describe any global
 * show. GlobalShowType is the discriminator: Json.NET calls each ShouldSerialize method while
 * writing and leaves out the records whose kind does not match. Reading does not consult these
 * methods, so a record present in a document is filled whatever the kind says. Code that uses a
 * holder must therefore look at the kind first, because the other records are there too, holding
 * just their defaults.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>One global show: the kind and one record per kind, all created with the holder. Only the current kind's record is written.</summary>
public sealed class GlobalShowSerialize
{
    /// <summary>
    /// Set this before writing. Changing it leaves the former kind's record filled in memory, but
    /// that record is no longer written and is lost after a save and reload.
    /// </summary>
    public GlobalShowType GlobalShowType;

    /// <summary>
    /// The member name, not the type name, is the JSON property name and must match the suffix of
    /// its ShouldSerialize method; here the two names differ.
    /// </summary>
    public GlobalShowBUFF_BUFFUIDateils BUFF_SpecialBUFFUI = new();

    public GlobalShowBUFF_ShaderChange BUFF_ShaderChange = new();

    public GlobalShowBUFF_ShadowFollow BUFF_ShadowFollow = new();

    public GlobalShowBUFF_ChangeAnim BUFF_ChangeAnim = new();

    /// <summary>
    /// This record has no fields, so the kind alone carries the meaning and the JSON holds an empty
    /// object.
    /// </summary>
    public GlobalShowBUFF_Paralysis BUFF_Paralysis = new();

    public GlobalShowBUFF_Knock BUFF_Knock = new();

    public GlobalShowBUFF_Hide BUFF_Hide = new();

    public GlobalShowBUFF_HideUI BUFF_HideUI = new();

    public GlobalShowBUFF_ClickUseSkill BUFF_ClickUseSkill = new();

    public GlobalShowBUFF_ChangeColorShader BUFF_ChangeColorShader = new();

    public GlobalShowBUFF_PlayEffectLineRenderer BUFF_PlayEffectLineRenderer = new();

    public GlobalShowBUFF_SpTimeShow BUFF_SpTimeShow = new();

    public GlobalShowBUFF_AvatarChange BUFF_AvatarChange = new();

    public GlobalShowBUFF_SkillSlotHide BUFF_SkillSlotHide = new();

    public GlobalShowBUFF_SpectralChange BUFF_SpectralChange = new();

    public GlobalShowBUFF_TransChange BUFF_TransChange = new();

    public GlobalShowBUFF_JobSkillChange BUFF_JobSkillChange = new();

    public GlobalShowBUFF_JobSkillCancel BUFF_JobSkillCancel = new();

    public GlobalShowBUFF_ChangeFaction BUFF_ChangeFaction = new();

    public GlobalShowSkill_SkillSlotSpShow Skill_SkillSlotSpShow = new();

    public GlobalShowGlobal_CameraMove Global_CameraMove = new();

    public GlobalShowGlobal_SpectralSkill Global_SpectralSkill = new();

    public Global_AddClientSummon Global_AddClientSummon = new();

    /// <summary>
    /// Json.NET finds these methods by name: public, returning bool, without parameters, named
    /// ShouldSerialize plus the member. Renaming one side alone still compiles, but the record is
    /// then written for every kind. With the kind BUFF_Hide, for example, this returns false and
    /// ShouldSerializeBUFF_Hide returns true, so BUFF_Hide is the one record written.
    /// </summary>
    public bool ShouldSerializeBUFF_SpecialBUFFUI() => GlobalShowType == GlobalShowType.BUFF_SpecialBUFFUI;

    public bool ShouldSerializeBUFF_ShaderChange() => GlobalShowType == GlobalShowType.BUFF_ShaderChange;

    public bool ShouldSerializeBUFF_ShadowFollow() => GlobalShowType == GlobalShowType.BUFF_ShadowFollow;

    public bool ShouldSerializeBUFF_ChangeAnim() => GlobalShowType == GlobalShowType.BUFF_ChangeAnim;

    public bool ShouldSerializeBUFF_Paralysis() => GlobalShowType == GlobalShowType.BUFF_Paralysis;

    public bool ShouldSerializeBUFF_Knock() => GlobalShowType == GlobalShowType.BUFF_Knock;

    public bool ShouldSerializeBUFF_Hide() => GlobalShowType == GlobalShowType.BUFF_Hide;

    public bool ShouldSerializeBUFF_HideUI() => GlobalShowType == GlobalShowType.BUFF_HideUI;

    public bool ShouldSerializeBUFF_ClickUseSkill() => GlobalShowType == GlobalShowType.BUFF_ClickUseSkill;

    public bool ShouldSerializeBUFF_ChangeColorShader() => GlobalShowType == GlobalShowType.BUFF_ChangeColorShader;

    public bool ShouldSerializeBUFF_PlayEffectLineRenderer() => GlobalShowType == GlobalShowType.BUFF_PlayEffectLineRenderer;

    public bool ShouldSerializeBUFF_SpTimeShow() => GlobalShowType == GlobalShowType.BUFF_SpTimeShow;

    public bool ShouldSerializeBUFF_AvatarChange() => GlobalShowType == GlobalShowType.BUFF_AvatarChange;

    public bool ShouldSerializeBUFF_SkillSlotHide() => GlobalShowType == GlobalShowType.BUFF_SkillSlotHide;

    public bool ShouldSerializeBUFF_SpectralChange() => GlobalShowType == GlobalShowType.BUFF_SpectralChange;

    public bool ShouldSerializeBUFF_TransChange() => GlobalShowType == GlobalShowType.BUFF_TransChange;

    public bool ShouldSerializeBUFF_JobSkillChange() => GlobalShowType == GlobalShowType.BUFF_JobSkillChange;

    public bool ShouldSerializeBUFF_JobSkillCancel() => GlobalShowType == GlobalShowType.BUFF_JobSkillCancel;

    public bool ShouldSerializeBUFF_ChangeFaction() => GlobalShowType == GlobalShowType.BUFF_ChangeFaction;

    public bool ShouldSerializeSkill_SkillSlotSpShow() => GlobalShowType == GlobalShowType.Skill_SkillSlotSpShow;

    public bool ShouldSerializeGlobal_CameraMove() => GlobalShowType == GlobalShowType.Global_CameraMove;

    public bool ShouldSerializeGlobal_SpectralSkill() => GlobalShowType == GlobalShowType.Global_SpectralSkill;

    /// <summary>
    /// A new kind needs three matching parts: an enum value, a record member created with the
    /// holder, and a method like this one.
    /// </summary>
    public bool ShouldSerializeGlobal_AddClientSummon() => GlobalShowType == GlobalShowType.Global_AddClientSummon;

    /// <summary>
    /// Choices for the kind, kept out of the JSON because they come from a shared table.
    /// </summary>
    [JsonIgnore]
    public IReadOnlyList<EnumOption> _globalshowtype => EnumDefineMap._globalshowtype;
}
