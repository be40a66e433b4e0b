namespace VexaProjectDef;

/// <summary>The EquipIntensify table: its rows by int key; no document of it is read.</summary>
public class EquipIntensifyData
{
    public Dictionary<int, EquipIntensifyDataCell?> StaticEquipIntensifyDatas = new();
}
