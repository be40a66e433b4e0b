using MessagePack;

namespace VexaProjectDef;

/// <summary>The PreCSText table: its rows by string key, in document order.</summary>
[MessagePackObject]
public class PreCSTextData
{
    [Key(0)]
    public Dictionary<string, PreCSTextDataCell?>? StaticPreCSTextDatas = new();
}
