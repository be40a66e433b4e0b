using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the EtchUPMat table, etching materials with the id kept as text; no document of it is read.</summary>
public class EtchUPMatDataCell
{
    public string? EtchID;

    public int _EtchID = -1;

    public List<int>? ItemID = new();

    public int GetEtchID() => TextNumber.Read(EtchID, ref _EtchID);
}
