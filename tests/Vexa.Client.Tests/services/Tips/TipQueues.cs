using Vexa.Client.Services;

namespace Vexa.Client.Tests.Services.Tips;

/// <summary>
/// Releases the process-wide tip dispenser and empties the queues a release keeps, so that a test starts without the
/// tips earlier tests left.
/// </summary>
public static class TipQueues
{
    public static void ReleaseAndEmpty()
    {
        var tips = DisplayProcessDispenser.Instance;
        tips.Release();
        while (tips.TakeSystemMessage() is not null)
        {
        }

        while (tips.TakePartnerLevelMessage() is not null)
        {
        }
    }
}
