using MessagePack;

namespace VexaProjectDef;

/// <summary>The AdvGradeExp table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class AdvGradeExpData
{
    [Key(0)]
    public Dictionary<int, AdvGradeExpDataCell?>? StaticAdvGradeExpDatas = new();
}
