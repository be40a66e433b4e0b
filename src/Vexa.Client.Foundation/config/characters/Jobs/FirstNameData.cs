using MessagePack;

namespace VexaProjectDef;

/// <summary>The FirstName table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class FirstNameData
{
    [Key(0)]
    public Dictionary<int, FirstNameDataCell?>? StaticFirstNameDatas = new();
}
