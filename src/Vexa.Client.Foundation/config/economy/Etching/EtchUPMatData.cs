namespace VexaProjectDef;

/// <summary>The EtchUPMat table: its rows by int key; no document of it is read.</summary>
public class EtchUPMatData
{
    public Dictionary<int, EtchUPMatDataCell?> StaticEtchUPMatDatas = new();
}
