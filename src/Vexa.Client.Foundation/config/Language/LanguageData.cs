using MessagePack;

namespace VexaProjectDef;

/// <summary>
/// One language table: the texts, found by the hash of their key or, for keys whose hash another key
/// shares, by the whole key.
/// </summary>
[MessagePackObject]
public class LanguageData
{
    [Key(0)]
    public Dictionary<int, uint>? HashToDataIndexMap = new();

    [Key(1)]
    public List<string>? LanguageContentDatas = new();

    [Key(2)]
    public Dictionary<string, uint>? KeyToDataIndexMap = new();
}
