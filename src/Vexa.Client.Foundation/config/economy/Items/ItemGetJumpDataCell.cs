using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the ItemGetJump table, a way to obtain an item. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ItemGetJumpDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? _WayName;

    [Key(2)]
    public string? WayString;

    [Key(3)]
    public string? Icon;

    [Key(4)]
    public int SysOpen;

    /// <summary>The text of the language key <see cref="_WayName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string WayName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_WayName);
        set => _WayName = value;
    }

    public int GetID() => ID;

    public int GetSysOpen() => SysOpen;
}
