using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the HonourPoint table, an honour-point step with its match waiting time, its numbers and flags kept as text; no document of it is read.</summary>
public class HonourPointDataCell
{
    public string? HonourPoint;

    private int _HonourPoint = -1;

    public string? MatchWaitTime;

    private int _MatchWaitTime = -1;

    public string? HonourDesc;

    public int GetHonourPoint() => TextNumber.Read(HonourPoint, ref _HonourPoint);

    public int GetMatchWaitTime() => TextNumber.Read(MatchWaitTime, ref _MatchWaitTime);
}
