using MessagePack;

namespace VexaProjectDef;

/// <summary>The BPGrade table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class BPGradeData
{
    [Key(0)]
    public Dictionary<int, BPGradeDataCell?>? StaticBPGradeDatas = new();
}
