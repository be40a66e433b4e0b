using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the SystemJump table: jump entries guarded by an unlock. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SystemJumpDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? _ButtonText;

    [Key(2)]
    public string? WayString;

    [Key(3)]
    public int SysOpen;

    [Key(4)]
    public int SortPriority;

    [Key(5)]
    public string? Comment;

    /// <summary>The text of the language key <see cref="_ButtonText"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string ButtonText
    {
        get => LanguageManager.Instance.GetLanguageByKey(_ButtonText);
        set => _ButtonText = value;
    }

    public int GetID() => ID;

    public int GetSysOpen() => SysOpen;

    public int GetSortPriority() => SortPriority;
}
