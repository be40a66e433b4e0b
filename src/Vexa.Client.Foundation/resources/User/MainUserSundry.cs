using ProtoMsg;
using Vexa.Client.Net;

namespace VexaProject.Service.User;

/// <summary>
/// The main player's sundry record. A connection's last answers are still dispatched after the return to the login page
/// emptied the pushed caches, so the role played before may have filed its record again beside the next role's, or
/// before it; that record must never stand in for the next role's own switches and flags, so once the main player is
/// known only his own record answers. The first held record answers only while no main player is known.
/// </summary>
public static class MainUserSundry
{
    public static UserSundryMD? Of(UserSundryMDMgr? cache) =>
        cache is null
            ? null
            : UserManager.Instance.MainUserData is { } user ? cache.GetUserSundryMDByPid(user.playerRoleId) : cache.GetUserSundryMD();
}
