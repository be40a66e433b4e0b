using MessagePack;

namespace VexaProjectDef;

/// <summary>The CharacterCreate table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class CharacterCreateData
{
    [Key(0)]
    public Dictionary<int, CharacterCreateDataCell?>? StaticCharacterCreateDatas = new();
}
