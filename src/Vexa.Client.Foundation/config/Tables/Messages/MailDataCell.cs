using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Mail table: mail templates. Column i is element i of the row array.</summary>
[MessagePackObject]
public class MailDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? Ustring;

    [Key(2)]
    public string? Note;

    [Key(3)]
    public string? _MailTitle;

    [Key(4)]
    public string? MailTitleComment;

    [Key(5)]
    public string? _MailTxt;

    [Key(6)]
    public string? MailTxtComment;

    /// <summary>The text of the language key <see cref="_MailTitle"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string MailTitle
    {
        get => LanguageManager.Instance.GetLanguageByKey(_MailTitle);
        set => _MailTitle = value;
    }

    /// <summary>The text of the language key <see cref="_MailTxt"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string MailTxt
    {
        get => LanguageManager.Instance.GetLanguageByKey(_MailTxt);
        set => _MailTxt = value;
    }

    public int GetID() => ID;
}
