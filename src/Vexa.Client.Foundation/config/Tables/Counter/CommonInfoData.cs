using MessagePack;

namespace VexaProjectDef;

/// <summary>The CommonInfo table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class CommonInfoData
{
    [Key(0)]
    public Dictionary<int, CommonInfoDataCell?>? StaticCommonInfoDatas = new();
}
