using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>How a running skill stage ended.</summary>
public enum E_SkillExitType
{
    Default = 0,
    ServerDefault = 1,
    ClientBreakSkill = 2,
    ServerBreakSkill = 3,
    FailedSetMainSkill = 4,
    Reset = 5,
}
