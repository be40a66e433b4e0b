/*
 * Pairs a module id with the rating to reach, in two list entries.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>The beacon rating of a module reaches a value.</summary>
public sealed class TaskModuleRating : BaseTaskType
{
    public int id;

    public int rating;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(id.ToString(CultureInfo.InvariantCulture));
        pramas.Add(rating.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        // Lists shorter than two leave both fields untouched, so a new id is never combined with
        // an old rating.
        if (pramas is null || pramas.Count < 2)
        {
            return;
        }

        id = ToInt(pramas[0]);
        rating = ToInt(pramas[1]);
    }
}
