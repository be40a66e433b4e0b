using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Window table: message boxes opened by window id. Column i is element i of the row array.</summary>
[MessagePackObject]
public class WindowDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Type;

    [Key(2)]
    public string? _Ttile;

    [Key(3)]
    public string? _Desc;

    [Key(4)]
    public bool IsShowItemCount;

    [Key(5)]
    public string? _Buttons;

    [Key(6)]
    public List<string>? Events = new();

    [Key(7)]
    public bool Warn;

    [Key(8)]
    public int RootType;

    /// <summary>The text of the language key <see cref="_Ttile"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Ttile
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Ttile);
        set => _Ttile = value;
    }

    /// <summary>The text of the language key <see cref="_Desc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Desc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Desc);
        set => _Desc = value;
    }

    /// <summary>The text of the language key <see cref="_Buttons"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Buttons
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Buttons);
        set => _Buttons = value;
    }

    public int GetId() => Id;

    // Hides the runtime type query on purpose: scripts read the column through this name.
    public new int GetType() => Type;

    public bool GetIsShowItemCount() => IsShowItemCount;

    public bool GetWarn() => Warn;

    public int GetRootType() => RootType;
}
