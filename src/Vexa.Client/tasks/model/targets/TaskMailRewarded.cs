/*
 * Stores a mail title as plain text and a reward number as decimal text.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Collect the reward of mails with a title.</summary>
public sealed class TaskMailRewarded : BaseTaskType
{
    public string? title;

    public int rewardID;

    public override void OnSerialized(List<string?> pramas)
    {
        // The title goes in unchanged, so a null title becomes a null entry and reads back as
        // null.
        pramas.Add(title);
        pramas.Add(rewardID.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null || pramas.Count < 2)
        {
            return;
        }

        title = pramas[0];
        rewardID = ToInt(pramas[1]);
    }
}
