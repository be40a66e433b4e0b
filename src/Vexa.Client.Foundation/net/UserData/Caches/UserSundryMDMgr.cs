using ProtoMsg;
using VexaProject.Service.User;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's sundry record, with its server-side flags.</summary>
public sealed class UserSundryMDMgr : MDMgrBase<UserSundryMD, ulong>
{
    public UserSundryMDMgr()
        : base(9000)
    {
    }

    /// <summary>
    /// The main player's record, else the first held. A connection's last answers are still dispatched after the return
    /// to the login page emptied the cache, so the role played before may have filed its record again; it must not stand
    /// in for the next role's own switches and flags.
    /// </summary>
    public UserSundryMD? GetUserSundryMD() =>
        (UserManager.Instance.MainUserData is { } user ? GetUserSundryMDByPid(user.playerRoleId) : null) ?? First();

    public UserSundryMD? GetUserSundryMDByPid(ulong pid) => FindFirst(record => record.PID == pid);

    /// <summary>Whether the server flag of a <c>SrvSignTypeEnum</c> value is set.</summary>
    public bool GetServerSign(int srvSignTypeEnum) =>
        GetUserSundryMD()?.ServerSign is { } sign && ProtoUtils.BaseBinaryContainKey(sign, srvSignTypeEnum) != 0;

    protected override ulong KeyOf(UserSundryMD record) => record.PID;
}
