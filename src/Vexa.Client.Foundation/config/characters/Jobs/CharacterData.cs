namespace VexaProjectDef;

/// <summary>The Character table: its rows by int key; no document of it is read.</summary>
public class CharacterData
{
    public Dictionary<int, CharacterDataCell?> StaticCharacterDatas = new();
}
