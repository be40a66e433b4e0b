/*
 * Reads and writes two unsigned numbers, each optional when read.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Clear a group of the daily play at a difficulty.</summary>
public sealed class PersonDailyPass : BaseTaskType
{
    public ulong id;

    public ulong diff;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(id.ToString(CultureInfo.InvariantCulture));
        pramas.Add(diff.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null)
        {
            return;
        }

        // A missing entry gives 0, as does "5000000000", which exceeds 32 bits; "-1" throws
        // OverflowException.
        id = pramas.Count > 0 ? ToWidened(pramas[0]) : 0;
        // A negative entry throws here after id has been set.
        diff = pramas.Count > 1 ? ToWidened(pramas[1]) : 0;
    }
}
