using System.Globalization;
using VexaProject.Service.User;

namespace VexaProject.Module;

/// <summary>The save file of a role's once-a-day marks: "today_notice_" and the role id.</summary>
public static class RoleNoticeFile
{
    /// <summary>The file of the role of the main user data; role 0 without one.</summary>
    public static string OfMainRole() =>
        "today_notice_" + (UserManager.Instance.MainUserData?.playerRoleId ?? 0).ToString(CultureInfo.InvariantCulture);
}
