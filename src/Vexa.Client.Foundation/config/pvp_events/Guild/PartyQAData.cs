using MessagePack;

namespace VexaProjectDef;

/// <summary>The PartyQA table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class PartyQAData
{
    [Key(0)]
    public Dictionary<int, PartyQADataCell?>? StaticPartyQADatas = new();
}
