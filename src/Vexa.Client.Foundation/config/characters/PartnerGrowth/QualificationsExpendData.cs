using MessagePack;

namespace VexaProjectDef;

/// <summary>The QualificationsExpend table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class QualificationsExpendData
{
    [Key(0)]
    public Dictionary<int, QualificationsExpendDataCell?>? StaticQualificationsExpendDatas = new();
}
