namespace VexaProjectDef;

/// <summary>The EquipResetRange table: its rows by int key; no document of it is read.</summary>
public class EquipResetRangeData
{
    public Dictionary<int, EquipResetRangeDataCell?> StaticEquipResetRangeDatas = new();
}
