using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the RankPoint table, the rank points of an activity type, its numbers and flags kept as text; no document of it is read.</summary>
public class RankPointDataCell
{
    public string? ActType;

    private int _ActType = -1;

    public List<int> Value = new();

    public List<int> PointValue = new();

    public int GetActType() => TextNumber.Read(ActType, ref _ActType);
}
