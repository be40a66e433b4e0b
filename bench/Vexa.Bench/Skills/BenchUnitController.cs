using Vexa.Client.World;

namespace Vexa.Bench.Skills;

/// <summary>A world controller that only holds its unit, so a search has units to walk.</summary>
internal sealed class BenchUnitController(AOIEntityObject unit) : EntityCtrlBase
{
    public override AOIEntityObject? M_Curr => unit;
}
