using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the GNActivBUFF table, a buff of the guild activity with its weight, its numbers and flags kept as text; no document of it is read.</summary>
public class GNActivBUFFDataCell
{
    public string? ID;

    public int _ID = -1;

    public string? BuffID;

    public int _BuffID = -1;

    public string? BuffType;

    public int _BuffType = -1;

    public string? Weight;

    public int _Weight = -1;

    public int GetID() => TextNumber.Read(ID, ref _ID);

    public int GetBuffID() => TextNumber.Read(BuffID, ref _BuffID);

    public int GetBuffType() => TextNumber.Read(BuffType, ref _BuffType);

    public int GetWeight() => TextNumber.Read(Weight, ref _Weight);
}
