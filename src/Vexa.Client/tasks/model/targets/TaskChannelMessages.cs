/*
 * Carries a channel id and a message number in two entries, id first.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Send messages in a chat channel.</summary>
public sealed class TaskChannelMessages : BaseTaskType
{
    public int id;

    public int num;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(id.ToString(CultureInfo.InvariantCulture));
        pramas.Add(num.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        // Checking the count up front keeps both old values when the list is short, instead of
        // changing only id.
        if (pramas is null || pramas.Count < 2)
        {
            return;
        }

        id = ToInt(pramas[0]);
        num = ToInt(pramas[1]);
    }
}
