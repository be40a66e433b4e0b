using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the EquipIntensify table, an equipment upgrade with its numbers kept as text; no document of it is read.</summary>
public class EquipIntensifyDataCell
{
    public string? Id;

    public int _Id = -1;

    public string? Level;

    public int _Level = -1;

    public List<int>? Property = new();

    public List<int>? Value = new();

    public int GetId() => TextNumber.Read(Id, ref _Id);

    public int GetLevel() => TextNumber.Read(Level, ref _Level);
}
