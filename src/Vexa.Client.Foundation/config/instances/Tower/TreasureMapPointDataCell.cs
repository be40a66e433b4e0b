using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the TreasureMapPoint table, a treasure map point, its numbers and flags kept as text; no document of it is read.</summary>
public class TreasureMapPointDataCell
{
    public string? ID;

    public int _ID = -1;

    public int GetID() => TextNumber.Read(ID, ref _ID);
}
