using MessagePack;

namespace VexaProjectDef;

/// <summary>The Qualifications table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class QualificationsData
{
    [Key(0)]
    public Dictionary<int, QualificationsDataCell?>? StaticQualificationsDatas = new();
}
