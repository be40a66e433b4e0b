using MessagePack;

namespace VexaProjectDef;

/// <summary>The ParConversion table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class ParConversionData
{
    [Key(0)]
    public Dictionary<int, ParConversionDataCell?>? StaticParConversionDatas = new();
}
