using MessagePack;

namespace Vexa.Client.Config;

/// <summary>The Mail table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class MailData
{
    [Key(0)]
    public Dictionary<int, MailDataCell?>? StaticMailDatas = new();
}
