/*
 * Turns two numbers into list entries and back, pos first and num second.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Set heraldry stones into emblems of a type.</summary>
public sealed class EmblemSetStarStone : BaseTaskType
{
    public int pos;

    public int num;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(pos.ToString(CultureInfo.InvariantCulture));
        pramas.Add(num.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        // One entry alone is ignored, so pos and num change together or not at all.
        if (pramas is null || pramas.Count < 2)
        {
            return;
        }

        pos = ToInt(pramas[0]);
        num = ToInt(pramas[1]);
    }
}
