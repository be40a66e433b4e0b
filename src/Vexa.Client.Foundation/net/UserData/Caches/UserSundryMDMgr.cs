using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's sundry record, with its server-side flags.</summary>
public sealed class UserSundryMDMgr : MDMgrBase<UserSundryMD, ulong>
{
    public UserSundryMDMgr()
        : base(9000)
    {
    }

    public UserSundryMD? GetUserSundryMD() => First();

    public UserSundryMD? GetUserSundryMDByPid(ulong pid) => FindFirst(record => record.PID == pid);

    /// <summary>Whether the server flag of a <c>SrvSignTypeEnum</c> value is set.</summary>
    public bool GetServerSign(int srvSignTypeEnum) =>
        GetUserSundryMD()?.ServerSign is { } sign && ProtoUtils.BaseBinaryContainKey(sign, srvSignTypeEnum) != 0;

    protected override ulong KeyOf(UserSundryMD record) => record.PID;
}
