/*
 * Numbers the device levels out of quality order: TopestLevel is 4, after LowestLevel at 3.
 */
namespace Vexa.Client.Config;

/// <summary>The device quality level.</summary>
public enum MachineQualityLevel : byte
{
    TopLevel = 0,
    MiddleLevel = 1,
    LowerLevel = 2,
    LowestLevel = 3,
    TopestLevel = 4,
}
