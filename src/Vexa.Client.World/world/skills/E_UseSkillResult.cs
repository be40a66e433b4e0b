/*
 * Fixes a number for each outcome of a skill request. The numbers leave gaps, so a member added
 * without a value takes its predecessor's plus one. Succeed is zero, so a default-initialised
 * result reads as success.
 */
namespace Vexa.Client.Skills;

/// <summary>The answer to a request to use a skill.</summary>
public enum E_UseSkillResult
{
    Succeed = 0,
    CD_Not_Enough = 1,
    Status_Error = 2,
    MP_Not_Enough = 3,
    Priority_Not_Enough = 4,
    CD_Will_Running = 8,
    User_Input_Not_Open = 10,
    Run_User_Input_On_No_Active = 15,
    Run_User_Immediate_Input = 16,
    Break_Active_Run_User_input = 17,
    Cache_User_Input = 30,
    Input_At_StageEnd = 31,
    Input_At_Forbid = 32,
    No_Skill_Effect = 40,
    Cur_Not_UseSkill = 50,
    Cur_JoyStick_Driction_Error = 60,
    DealyInvokeSkill = 70,
    Button_CD_Not_Enough = 80,
    Server_Not_Ret_Input_Result = 90,
    ForbidAttack = 100,
    Send_Use_Skill = 200,
    Failed = 6000,
}
