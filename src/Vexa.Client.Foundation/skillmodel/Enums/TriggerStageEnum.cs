namespace SkillEditor;

/// <summary>The TriggerStageEnum values of the skill documents, in the order of their drop-down list.</summary>
public enum TriggerStageEnum
{
    /// <summary>before attacking</summary>
    Stage_AttackPro = 101,
    /// <summary>after attacking</summary>
    Stage_Attacked = 102,
    /// <summary>before taking damage</summary>
    Stage_OnHurtPro = 103,
    /// <summary>after taking damage</summary>
    Stage_OnHurted = 104,
    /// <summary>before killing a target</summary>
    Stage_KillPro = 105,
    /// <summary>after killing a target</summary>
    Stage_Killed = 106,
    /// <summary>before dying</summary>
    Stage_OnDeadPro = 107,
    /// <summary>after dying</summary>
    Stage_OnDeaded = 108,
    /// <summary>before a buff is added to the unit</summary>
    Stage_OnBuffAddProed = 109,
    /// <summary>after a buff was added to the unit</summary>
    Stage_OnBuffAdded = 110,
    /// <summary>after hitting</summary>
    Stage_OnHited = 111,
    /// <summary>before dodging</summary>
    Stage_OndodgePro = 112,
    /// <summary>before healing</summary>
    Stage_CurePro = 113,
    /// <summary>after healing</summary>
    Stage_Cured = 114,
    /// <summary>before being healed</summary>
    Stage_OnCurePro = 115,
    /// <summary>after being healed</summary>
    Stage_OnCured = 116,
    /// <summary>after removing a buff</summary>
    Stage_RemoveBuffed = 117,
    /// <summary>after a buff was removed from the unit</summary>
    Stage_OnBuffRemoveed = 118,
    /// <summary>before being displaced</summary>
    Stage_OnOffsetPro = 119,
    /// <summary>after being displaced</summary>
    Stage_OnOffseted = 120,
    /// <summary>before displacing another</summary>
    Stage_OffsetPro = 121,
    /// <summary>after displacing another</summary>
    Stage_Offseted = 122,
    /// <summary>after a spectral change</summary>
    Stage_SpectralChanged = 123,
    /// <summary>on reaching the target point</summary>
    Stage_AtTargetPos = 124,
    /// <summary>when any skill runtime starts</summary>
    Stage_SkillStart = 125,
    /// <summary>when any skill first selects a target</summary>
    Stage_SkillFirstSelect = 126,
    /// <summary>custom trigger stage</summary>
    Stage_Customize1 = 127,
    /// <summary>when all damage is done</summary>
    Stage_HurtEffected = 128,
    /// <summary>before being turned</summary>
    Stage_OnRotaPro = 129,
    /// <summary>after being turned</summary>
    Stage_OnRotaed = 130,
    /// <summary>before turning another</summary>
    Stage_RotaPro = 131,
    /// <summary>after turning another</summary>
    Stage_Rotaed = 132,
    /// <summary>before adding a buff</summary>
    Stage_OnBuffAddPro = 133,
    /// <summary>after adding a buff</summary>
    Stage_OnBuffAdd = 134,
    /// <summary>when all healing is done</summary>
    Stage_CureEffected = 135,
}
