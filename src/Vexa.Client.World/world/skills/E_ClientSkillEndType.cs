namespace Vexa.Client.Skills;

/// <summary>Why the client breaks a cast.</summary>
public enum E_ClientSkillEndType
{
    Default = 0,
    ServerDefault = 1,
    ServerBreak = 2,
    ClientNormalEnd = 3,
    UseSkill = 4,
    Move = 5,
    ClientQuit = 6,
    Reset = 7,
    CommonBreakSkill = 8,
}
