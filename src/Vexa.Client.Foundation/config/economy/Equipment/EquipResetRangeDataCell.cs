using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the EquipResetRange table, an equipment reset range with its numbers kept as text; no document of it is read.</summary>
public class EquipResetRangeDataCell
{
    public string? Id;

    public int _Id = -1;

    public List<int>? Job_id = new();

    public string? Slot_id;

    public int _Slot_id = -1;

    public string? Level;

    public int _Level = -1;

    public string? NatureId;

    public int _NatureId = -1;

    public string? NumMin;

    public int _NumMin = -1;

    public string? NumMax;

    public int _NumMax = -1;

    public int GetId() => TextNumber.Read(Id, ref _Id);

    public int GetSlot_id() => TextNumber.Read(Slot_id, ref _Slot_id);

    public int GetLevel() => TextNumber.Read(Level, ref _Level);

    public int GetNatureId() => TextNumber.Read(NatureId, ref _NatureId);

    public int GetNumMin() => TextNumber.Read(NumMin, ref _NumMin);

    public int GetNumMax() => TextNumber.Read(NumMax, ref _NumMax);
}
