using MessagePack;

namespace VexaProjectDef;

/// <summary>The SignAccrue table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SignAccrueData
{
    [Key(0)]
    public Dictionary<int, SignAccrueDataCell?>? StaticSignAccrueDatas = new();
}
