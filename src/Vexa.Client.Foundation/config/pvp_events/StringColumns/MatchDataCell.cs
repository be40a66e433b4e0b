using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the Match table, a match rule, its numbers and flags kept as text; no document of it is read.</summary>
public class MatchDataCell
{
    public string? MatchID;

    private int _MatchID = -1;

    public string? LastTime;

    private int _LastTime = -1;

    public string? Rankmin;

    private int _Rankmin = -1;

    public string? Rankmax;

    private int _Rankmax = -1;

    public string? IsRobot;

    public int GetMatchID() => TextNumber.Read(MatchID, ref _MatchID);

    public int GetLastTime() => TextNumber.Read(LastTime, ref _LastTime);

    public int GetRankmin() => TextNumber.Read(Rankmin, ref _Rankmin);

    public int GetRankmax() => TextNumber.Read(Rankmax, ref _Rankmax);

    public bool GetIsRobot() => TextNumber.ReadPaddedFlag(IsRobot);
}
