using MessagePack;

namespace VexaProjectDef;

/// <summary>The PartyTimeAct table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class PartyTimeActData
{
    [Key(0)]
    public Dictionary<long, PartyTimeActDataCell?>? StaticPartyTimeActDatas = new();
}
