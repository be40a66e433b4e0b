using MessagePack;

namespace VexaProjectDef;

/// <summary>The HeadNameColor table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class HeadNameColorData
{
    [Key(0)]
    public Dictionary<int, HeadNameColorDataCell?>? StaticHeadNameColorDatas = new();
}
