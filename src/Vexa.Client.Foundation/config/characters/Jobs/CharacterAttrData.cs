using MessagePack;

namespace VexaProjectDef;

/// <summary>The CharacterAttr table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class CharacterAttrData
{
    [Key(0)]
    public Dictionary<int, CharacterAttrDataCell?>? StaticCharacterAttrDatas = new();
}
