using System.Globalization;
using SGF;
using Vexa.Client.Config;
using VexaProjectDef;

namespace Vexa.Client.Services;

/// <summary>One unlockable system as the unlock service sees it: what its row asks, and whether it is open now.</summary>
public sealed class SystemItemData
{
    public SystemOpenType systemOpenType;
    public int CfgID;
    public int RoleLevel;
    public int AdvanceLevel;
    public uint TaskID;
    public string Icon = string.Empty;
    public string AtlasPath = string.Empty;
    public string IconName = string.Empty;
    public string Name = string.Empty;
    public string Desc = string.Empty;
    public bool isHaveOpenPic;
    public bool isOpen;

    /// <summary>The system's entries show a "new" highlight until the player has looked at it.</summary>
    public bool needHightLight = true;

    public SystemItemData(SystemOpenType type) => systemOpenType = type;

    /// <summary>The system of an unlock row, closed; a name that is no system type leaves None and is logged.</summary>
    public SystemItemData(GuidSysOpenDataCell row)
    {
        // Only a member's name counts, in any case: a number or a padded name is no name of a system.
        if (Enum.GetNames<SystemOpenType>().FirstOrDefault(name => string.Equals(name, row.EnumName, StringComparison.OrdinalIgnoreCase)) is { } name)
        {
            systemOpenType = Enum.Parse<SystemOpenType>(name);
        }
        else
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[SystemOpenManager] cfg[{0}]: {1}, 转换 SystemOpenType 失败", row.Id, row.EnumName));
        }
        CfgID = row.Id;
        RoleLevel = row.NeedLv;
        AdvanceLevel = row.NeedAdvLv;
        TaskID = unchecked((uint)row.NeedQuestCom);
        Icon = row.OpenIconRes ?? string.Empty;
        if (Icon.Length > 0)
        {
            string[] parts = Icon.Split('|');
            AtlasPath = parts[0];
            IconName = parts.Length > 1 ? parts[1] : string.Empty;
        }
        Name = row.OpenTitle;
        Desc = row.OpenDesc;
        isHaveOpenPic = row.IsHaveOpenPic;
    }

    public bool IsOpen => isOpen;

    public bool IsHaveOpenPic => isHaveOpenPic;

    public bool GetNeedHightLight() => needHightLight;

    public void MarkOpen() => isOpen = true;

    public void MarkClose() => isOpen = false;
}
