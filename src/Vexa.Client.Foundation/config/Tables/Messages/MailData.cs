using MessagePack;

namespace VexaProjectDef;

/// <summary>The Mail table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class MailData
{
    [Key(0)]
    public Dictionary<int, MailDataCell?>? StaticMailDatas = new();
}
