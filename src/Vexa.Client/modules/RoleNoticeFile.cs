using System.Globalization;

namespace VexaProject.Module;

/// <summary>The save file of a role's once-a-day marks: "today_notice_" and the role id.</summary>
public static class RoleNoticeFile
{
    public static string Of(ulong roleId) => "today_notice_" + roleId.ToString(CultureInfo.InvariantCulture);
}
