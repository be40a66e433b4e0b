namespace SkillEditor;

/// <summary>The SkillLabel values of the skill documents, in the order of their drop-down list.</summary>
public enum SkillLabel
{
    /// <summary>consumes the spectral gauge</summary>
    SpectralSkill = 1,
    /// <summary>normal attack</summary>
    NormalAttack = 2,
    /// <summary>a hero's healing mode</summary>
    MuYTreat = 4000001,
    /// <summary>a hero's empowered mode</summary>
    MuYAttack = 4000002,
    /// <summary>boxer: costs 1 point A</summary>
    QuanSOneA = 509901,
    /// <summary>boxer: costs 2 points A</summary>
    QuanSTwoA = 509902,
    /// <summary>boxer: costs 3 points A</summary>
    QuanSThrA = 509903,
    /// <summary>boxer: A skill</summary>
    QuanSA = 509904,
    /// <summary>boxer: costs 1 point B</summary>
    QuanSOneB = 509911,
    /// <summary>boxer: costs 2 points B</summary>
    QuanSTwoB = 509912,
    /// <summary>boxer: costs 3 points B</summary>
    QuanSThrB = 509913,
    /// <summary>boxer: B skill</summary>
    QuanSB = 509914,
}
