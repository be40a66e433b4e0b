namespace SkillEditor;

/// <summary>The CheckState values of the skill documents, in the order of their drop-down list.</summary>
public enum CheckState
{
    /// <summary>before attacking</summary>
    Stage_AttackPro = 1,
    /// <summary>after attacking</summary>
    Stage_Attacked = 2,
    /// <summary>before being hurt</summary>
    Stage_OnHurtPro = 3,
    /// <summary>after being hurt</summary>
    Stage_OnHurted = 4,
    /// <summary>before killing a target</summary>
    Stage_KillPro = 5,
    /// <summary>after killing a target</summary>
    Stage_Killed = 6,
    /// <summary>before being killed</summary>
    Stage_OnDeadPro = 7,
    /// <summary>after being killed</summary>
    Stage_OnDeaded = 8,
    /// <summary>before a buff is added</summary>
    Stage_OnBuffAddPro = 9,
    /// <summary>after a buff is added</summary>
    Stage_OnBuffAdded = 10,
    /// <summary>after hitting</summary>
    Stage_OnHited = 11,
    /// <summary>before dodging</summary>
    Stage_OndodgePro = 12,
    /// <summary>before healing</summary>
    Stage_CurePro = 13,
    /// <summary>after healing</summary>
    Stage_Cured = 14,
    /// <summary>before being healed</summary>
    Stage_OnCurePro = 15,
    /// <summary>after being healed</summary>
    Stage_OnCured = 16,
    /// <summary>after removing a buff</summary>
    Stage_RemoveBuffed = 17,
    /// <summary>after a buff was removed</summary>
    Stage_OnBuffRemoveed = 18,
    /// <summary>before being displaced</summary>
    Stage_OnOffsetPro = 19,
    /// <summary>after being displaced</summary>
    Stage_OnOffseted = 20,
    /// <summary>before displacing</summary>
    Stage_OffsetPro = 21,
    /// <summary>after displacing</summary>
    Stage_Offseted = 22,
    /// <summary>after a spectral change</summary>
    Stage_SpectralChanged = 23,
}
