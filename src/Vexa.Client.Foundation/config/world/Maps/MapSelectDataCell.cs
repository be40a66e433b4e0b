using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the MapSelect table, a map selection with its numbers kept as text; no document of it is read.</summary>
public class MapSelectDataCell
{
    public string? Id;

    public int _Id = -1;

    public string? PlayMode;

    public int _PlayMode = -1;

    public string? OpenDay;

    public int _OpenDay = -1;

    public string? FailureDay;

    public int _FailureDay = -1;

    public string? Map;

    public int _Map = -1;

    public string? MonsLv;

    public int _MonsLv = -1;

    public string? MapWeight;

    public int _MapWeight = -1;

    public int GetId() => TextNumber.Read(Id, ref _Id);

    public int GetPlayMode() => TextNumber.Read(PlayMode, ref _PlayMode);

    public int GetOpenDay() => TextNumber.Read(OpenDay, ref _OpenDay);

    public int GetFailureDay() => TextNumber.Read(FailureDay, ref _FailureDay);

    public int GetMap() => TextNumber.Read(Map, ref _Map);

    public int GetMonsLv() => TextNumber.Read(MonsLv, ref _MonsLv);

    public int GetMapWeight() => TextNumber.Read(MapWeight, ref _MapWeight);
}
