using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the SkillPosSet table, one skill-button position of the battle HUD. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SkillPosSetDataCell
{
    /// <summary>Slot position id.</summary>
    [Key(0)]
    public int ID;

    /// <summary>An E_SkillSetType value.</summary>
    [Key(1)]
    public int SkillType;

    /// <summary>Drawing order among the sibling buttons.</summary>
    [Key(2)]
    public int Sort;

    /// <summary>Anchored position x, y, z in UI units.</summary>
    [Key(3)]
    public List<int>? SkillPos = new();

    /// <summary>Hundredths: 100 is 1.0.</summary>
    [Key(4)]
    public int Scale;

    /// <summary>Name of the bound keyboard key; empty for none.</summary>
    [Key(5)]
    public string? KeyCode;

    /// <summary>Sprite of the button background in the atlas "UI/Icons/Atlas/IconSkill".</summary>
    [Key(6)]
    public string? SkillBg;

    public int GetID() => ID;

    public int GetSkillType() => SkillType;

    public int GetSort() => Sort;

    public int GetScale() => Scale;
}
