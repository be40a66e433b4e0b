using ProtoMsg;
using VexaProjectDef;
using UserLoginReq = VexaProjectDef.UserLoginReq;

namespace Vexa.Client.Config;

/// <summary>The latest request and reply of each kind of the login flow, kept for the connection and the windows after it.</summary>
public static class GameLoginInfo
{
    public static readonly UserLoginReq M_UserLoginReq = new();
    public static readonly GodChooseHeroReq M_GodChooseHeroReq = new();
    public static readonly PickGroupReq M_PickGroupReq = new();
    public static UserCreateNPlayerReq? M_UserCreateNPlayerReq;
    public static GetSrvSingleReq? M_GetSrvSingleReq;
    public static ChooseHeroReq? M_ChooseHeroReq;
    public static DeleteHeroReq? M_DeleteHeroReq;
    public static string? GameServerIpAddress;
    public static UserLoginRet? M_UserLoginNAck;
    public static GetGroupListAck? M_GetGroupListAck;
    public static PickSrvAck? M_PickSrvAck;
    public static UserCreateNPlayerAck? M_UserCreateNPlayerAck;
    public static GetOwnerGroupListAck? M_GetOwnerGroupListAck;
    public static ChossHeroAck? M_ChossHeroAck;
    public static DeleteHeroAck? M_DeleteHeroAck;
    private static ulong createTime;

    /// <summary>
    /// The creation time of the current role: from the creation reply's new role, else from the chosen role
    /// of the pick reply, else the time found last; 0 before any role was found.
    /// </summary>
    public static ulong GetCreateTime()
    {
        if (M_UserCreateNPlayerAck?.PlayerData is [{ CreateTime: not 0 } created, ..])
        {
            return createTime = created.CreateTime;
        }

        if (M_PickSrvAck?.PlayerData is { Count: > 0 } roles && M_ChooseHeroReq is { PID: not 0 } chosen)
        {
            var role = roles.FirstOrDefault(r => r is not null && r.PID == chosen.PID && r.CreateTime != 0);
            if (role is not null)
            {
                return createTime = role.CreateTime;
            }
        }
        return createTime;
    }
}
