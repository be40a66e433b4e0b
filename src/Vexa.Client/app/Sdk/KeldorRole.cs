/*
 * Carries the role data that UpdateRoleInfo takes. The property names double as JSON keys and are
 * repeated as literals in ToDictionary, so a rename must be made in both places and changes what
 * the receiver sees.
 */
namespace KeldorSDK;

/// <summary>The role the SDK reports on: written as JSON by its property names, or as a map by <see cref="ToDictionary"/>.</summary>
public sealed class KeldorRole
{
    /// <summary>
    /// A new role counts as a server-selection report (1) until the caller sets another kind.
    /// </summary>
    public int dataType { get; set; } = RoleType.TYPE_SELECT_SERVER;
    public string? roleID { get; set; }
    public string? roleName { get; set; }
    public string? roleLevel { get; set; }
    public long serverID { get; set; }
    public string? serverName { get; set; }
    public int moneyNum { get; set; }
    public long roleCreateTime { get; set; }
    public long roleLevelUpTime { get; set; }
    public string? vip { get; set; }
    public int roleGender { get; set; }
    /// <summary>
    /// This and the six texts below start with a filler, "0" or "无", because ToDictionary writes
    /// them without a check.
    /// </summary>
    public string? professionID { get; set; } = "0";
    public string? professionName { get; set; } = "无";
    public string? power { get; set; } = "0";
    public string? partyID { get; set; } = "0";
    public string? partyName { get; set; } = "无";
    public string? partyMasterID { get; set; } = "0";
    public string? partyMasterName { get; set; } = "无";

    /// <summary>The role as a map in declaration order; optional texts only when they are set and not empty.</summary>
    public Dictionary<string, object?> ToDictionary()
    {
        // A fresh role gives 13 entries: six numbers and seven filler texts. roleID, roleName,
        // roleLevel, serverName and vip join only when filled, for 18 at most.
        var map = new Dictionary<string, object?> { ["dataType"] = dataType };
        AddWhenSet(map, "roleID", roleID);
        AddWhenSet(map, "roleName", roleName);
        AddWhenSet(map, "roleLevel", roleLevel);
        map["serverID"] = serverID;
        AddWhenSet(map, "serverName", serverName);
        map["moneyNum"] = moneyNum;
        map["roleCreateTime"] = roleCreateTime;
        map["roleLevelUpTime"] = roleLevelUpTime;
        AddWhenSet(map, "vip", vip);
        map["roleGender"] = roleGender;
        // From here on a property set to null stays in the map as a null value.
        map["professionID"] = professionID;
        map["professionName"] = professionName;
        map["power"] = power;
        map["partyID"] = partyID;
        map["partyName"] = partyName;
        map["partyMasterID"] = partyMasterID;
        map["partyMasterName"] = partyMasterName;
        return map;
    }

    private static void AddWhenSet(Dictionary<string, object?> map, string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            map[key] = value;
        }
    }

    /// <summary>The report kinds of <see cref="dataType"/>.</summary>
    public static class RoleType
    {
        /// <summary>
        /// These numbers are separate from KeldorEvent: 3 is TYPE_ENTER_GAME here but ExitGame
        /// there.
        /// </summary>
        public const int TYPE_SELECT_SERVER = 1;
        public const int TYPE_CREATE_ROLE = 2;
        public const int TYPE_ENTER_GAME = 3;
        public const int TYPE_LEVEL_UP = 4;
        public const int TYPE_EXIT_GAME = 5;
        public const int TYPE_ENTER_COPY = 6;
        public const int TYPE_EXIT_COPY = 7;
        public const int TYPE_VIP_LEVELUP = 8;
    }
}
