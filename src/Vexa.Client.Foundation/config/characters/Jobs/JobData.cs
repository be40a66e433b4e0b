using MessagePack;

namespace VexaProjectDef;

/// <summary>The Job table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class JobData
{
    [Key(0)]
    public Dictionary<int, JobDataCell?>? StaticJobDatas = new();
}
