namespace SkillEditor;

/// <summary>The TargetKey values of the skill documents, in the order of their drop-down list.</summary>
public enum TargetKey
{
    /// <summary>default key</summary>
    TransObject = 1,
    /// <summary>default position</summary>
    TransPos = 2,
    /// <summary>input point</summary>
    InputCoord = 3,
    /// <summary>input direction</summary>
    InputRota = 4,
    /// <summary>input target</summary>
    InputTarget = 5,
    /// <summary>charge</summary>
    BBEnergy = 6,
    /// <summary>charge time</summary>
    BBEnergyTime = 7,
    /// <summary>caster</summary>
    Builder = 8,
    /// <summary>owner</summary>
    Owner = 9,
    /// <summary>unit hit</summary>
    Victim = 10,
    /// <summary>lifetime</summary>
    LiveTime = 11,
    /// <summary>buff stacks</summary>
    StackCount = 12,
    /// <summary>shield value</summary>
    ShieldVal = 13,
}
