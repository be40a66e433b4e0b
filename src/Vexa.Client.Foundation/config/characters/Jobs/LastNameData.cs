using MessagePack;

namespace VexaProjectDef;

/// <summary>The LastName table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class LastNameData
{
    [Key(0)]
    public Dictionary<int, LastNameDataCell?>? StaticLastNameDatas = new();
}
