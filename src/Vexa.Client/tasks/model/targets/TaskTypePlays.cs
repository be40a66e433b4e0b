/*
 * Stores a play mode as a number followed by an id list, and offers the mode options held by
 * TaskEnumUtils.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Take part in a play mode; the id list only matters for team wanted tasks.</summary>
public sealed class TaskTypePlays : BaseTaskType
{
    public PlayEnums playType;

    public List<long> paramList = [];

    public static IReadOnlyList<TaskEnumOption<PlayEnums>> GetPlayEnums() => TaskEnumUtils._taskplayenums;

    /// <summary>
    /// Only reports whether the ids matter; writing and reading handle them for every mode.
    /// </summary>
    public bool ShouldParams() => playType == PlayEnums.TeamWanted;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(((int)playType).ToString(CultureInfo.InvariantCulture));
        // An empty list becomes "0", which reads back as a list holding the id 0.
        pramas.Add(paramList.Count == 0 ? "0" : JoinIds(paramList));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        // Set before the ids are parsed, so a malformed id list throws with the new mode already
        // stored.
        playType = (PlayEnums)ToInt(pramas[0]);
        if (pramas.Count >= 2 && !string.IsNullOrEmpty(pramas[1]))
        {
            paramList = ReadIds(pramas[1]) ?? paramList;
        }
    }
}
