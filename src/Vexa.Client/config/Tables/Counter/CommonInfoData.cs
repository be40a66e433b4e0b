using MessagePack;

namespace Vexa.Client.Config;

/// <summary>The CommonInfo table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class CommonInfoData
{
    [Key(0)]
    public Dictionary<int, CommonInfoDataCell?>? StaticCommonInfoDatas = new();
}
