using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>One cast of a skill: its runtime id, whether the client predicted it, and its energy (charge) phase.</summary>
public sealed class SkillEntity
{
    public ulong RuntimeID;
    public int SkillID;

    /// <summary>Started on the client before the server answered.</summary>
    public bool IsClientPredict;

    /// <summary>Charges gathered, the first one included.</summary>
    public int EnergyCount;

    /// <summary>Seconds charged.</summary>
    public double EnergyTime;

    /// <summary>The input settings the cast runs with; null when it took none.</summary>
    public SkillWheelInfo? WheelInfo;

    /// <summary>Seconds of one charge layer.</summary>
    public double energyItemTime;

    public int energyMaxCount;

    public int skillId => SkillID;

    /// <summary>The open user-input effect of the cast; null when none is open.</summary>
    public EffectParam? UserInput;

    public EffectParam? GetUserInput() => UserInput;

    public int GetCurEnergyCount(bool ignoreInitCount) => ignoreInitCount ? Math.Max(0, EnergyCount - 1) : EnergyCount;

    public double GetCurEnergyTime(bool ignoreInitCount) => EnergyTime;
}
