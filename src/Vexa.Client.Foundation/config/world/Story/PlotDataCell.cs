using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Plot table, a plot chapter. Column i is element i of the row array.</summary>
[MessagePackObject]
public class PlotDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public string? _Title;

    [Key(2)]
    public string? _ActNum;

    /// <summary>Name of the chapter.</summary>
    [Key(3)]
    public string? _Desc;

    [Key(4)]
    public int Time;

    [Key(5)]
    public int Type;

    [Key(6)]
    public string? Icon;

    [Key(7)]
    public int ActID;

    /// <summary>The text of the language key <see cref="_Title"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Title
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Title);
        set => _Title = value;
    }

    /// <summary>The text of the language key <see cref="_ActNum"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string ActNum
    {
        get => LanguageManager.Instance.GetLanguageByKey(_ActNum);
        set => _ActNum = value;
    }

    /// <summary>The text of the language key <see cref="_Desc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Desc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Desc);
        set => _Desc = value;
    }

    public int GetId() => Id;

    public int GetTime() => Time;

    // Hides the runtime type query on purpose: scripts read the column through this name.
    public new int GetType() => Type;

    public int GetActID() => ActID;
}
