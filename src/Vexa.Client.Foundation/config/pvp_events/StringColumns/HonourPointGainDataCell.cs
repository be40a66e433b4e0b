using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the HonourPointGain table, the honour points an action gains, its numbers and flags kept as text; no document of it is read.</summary>
public class HonourPointGainDataCell
{
    public string? ActionType;

    private int _ActionType = -1;

    public string? Point;

    private int _Point = -1;

    public int GetActionType() => TextNumber.Read(ActionType, ref _ActionType);

    public int GetPoint() => TextNumber.Read(Point, ref _Point);
}
