using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>The answer to a request to use a skill.</summary>
public enum E_UseSkillResult
{
    Succeed = 0,
    CD_Not_Enough = 1,
    Status_Error = 2,
    MP_Not_Enough = 3,
    Priority_Not_Enough = 4,
    ForbidAttack = 100,
    Failed = 6000,
}
