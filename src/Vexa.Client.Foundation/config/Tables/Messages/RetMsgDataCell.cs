using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the RetMsg table: result codes of server results, login-service replies and kick notices, with the text shown for each. Column i is element i of the row array.</summary>
[MessagePackObject]
public class RetMsgDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int MsgType;

    [Key(2)]
    public string? EnumName;

    [Key(3)]
    public string? Note;

    [Key(4)]
    public string? ErrorStr;

    [Key(5)]
    public string? ParamsKey;

    [Key(6)]
    public string? _ClientStr;

    /// <summary>The text of the language key <see cref="_ClientStr"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string ClientStr
    {
        get => LanguageManager.Instance.GetLanguageByKey(_ClientStr);
        set => _ClientStr = value;
    }

    public int GetId() => Id;

    public int GetMsgType() => MsgType;
}
