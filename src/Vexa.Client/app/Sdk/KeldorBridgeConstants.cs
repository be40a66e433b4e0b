/*
 * Holds the module names, function names, parameter keys and result codes exchanged with the
 * native SDK through KeldorBridge. A call pairs a Module value with a Func value, and the
 * ParameterKey names label entries in the map that is serialised to JSON. The texts must match the
 * native side exactly, so changing one changes the call.
 */
namespace KeldorSDK;

/// <summary>The words of the SDK's JSON call interface.</summary>
public static class KeldorBridgeConstants
{
    public static class Module
    {
        public const string Platform = "platform";
        public const string Service = "service";
        /// <summary>
        /// The text is singular, unlike the constant's name.
        /// </summary>
        public const string Tools = "tool";
        public const string Analytics = "analytics";
    }

    public static class Func
    {
        /// <summary>
        /// Sits outside the groups below; paired with the platform module it names the answer to
        /// initialisation, "platform" / "init".
        /// </summary>
        public const string Init = "init";

        public static class Platform
        {
            public const string Login = "login";
            public const string Logout = "logout";
            /// <summary>
            /// Differs from the Java method "switchUser" that the Android adapter calls directly,
            /// so the two aren't interchangeable.
            /// </summary>
            public const string SwitchAccount = "switchAccount";
            public const string ExitApp = "exitApp";
            public const string BindAccount = "bindAccount";
            public const string EnterGame = "enterGame";
            public const string CreateRole = "createRole";
            public const string LevelUp = "levelUp";
        }

        public static class Service
        {
            public const string LastServerInfo = "lastServerInfo";
            public const string DefaultServer = "defaultServer";
            public const string RecommendServerList = "recommendServerList";
            public const string AreaIDList = "areaIDList";
            public const string ServerList = "serverList";
        }

        public static class Analytics
        {
            public const string Track = "track";
        }
    }

    public static class ParameterKey
    {
        public const string ServerId = "serverId";
        public const string ServerName = "serverName";
        public const string RoleId = "roleId";
        public const string RoleName = "roleName";
        public const string RoleLevel = "roleLevel";
        public const string CreateTime = "createTime";
        public const string RealServer = "realServer";
        public const string ServerZone = "serverZone";
    }

    /// <summary>
    /// Zero means success, so a test for a positive code would miss it.
    /// </summary>
    public static class ResultCode
    {
        public const int Success = 0;
        public const int Failure = -1;
    }
}
