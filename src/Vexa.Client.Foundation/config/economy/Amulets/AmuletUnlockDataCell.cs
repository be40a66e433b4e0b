using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the AmuletUnlock table, an amulet unlock with its numbers kept as text; no document of it is read.</summary>
public class AmuletUnlockDataCell
{
    public string? Id;

    public int _Id = -1;

    public string? AmuletType;

    public int _AmuletType = -1;

    public string? AdvGrade;

    public int _AdvGrade = -1;

    public int GetId() => TextNumber.Read(Id, ref _Id);

    public int GetAmuletType() => TextNumber.Read(AmuletType, ref _AmuletType);

    public int GetAdvGrade() => TextNumber.Read(AdvGrade, ref _AdvGrade);
}
