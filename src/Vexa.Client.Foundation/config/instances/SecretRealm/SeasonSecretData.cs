using MessagePack;

namespace VexaProjectDef;

/// <summary>The SeasonSecret table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SeasonSecretData
{
    [Key(0)]
    public Dictionary<int, SeasonSecretDataCell?>? StaticSeasonSecretDatas = new();
}
