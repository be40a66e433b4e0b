using System.Globalization;
using VexaProject.Service.User;

namespace VexaProject.Module;

/// <summary>The save file of a role's once-a-day marks: "today_notice_" and the role id.</summary>
public static class RoleNoticeFile
{
    /// <summary>The file of the role of the main user data; role 0 without one.</summary>
    public static string OfMainRole() => Of(UserManager.Instance.MainUserData?.playerRoleId ?? 0);

    public static string Of(ulong roleId) => "today_notice_" + roleId.ToString(CultureInfo.InvariantCulture);
}
