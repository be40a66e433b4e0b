using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Intro table: introduction pages. Column i is element i of the row array.</summary>
[MessagePackObject]
public class IntroDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? Name;

    [Key(2)]
    public string? _IntroTitle;

    [Key(3)]
    public string? _IntroTxt;

    /// <summary>The text of the language key <see cref="_IntroTitle"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string IntroTitle
    {
        get => LanguageManager.Instance.GetLanguageByKey(_IntroTitle);
        set => _IntroTitle = value;
    }

    /// <summary>The text of the language key <see cref="_IntroTxt"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string IntroTxt
    {
        get => LanguageManager.Instance.GetLanguageByKey(_IntroTxt);
        set => _IntroTxt = value;
    }

    public int GetID() => ID;
}
