using VexaProjectDef;

namespace VexaProject.Module;

/// <summary>
/// The order of server groups: open groups (load 1 or more) before the others, then recommended ones, then the
/// later opening time, then the smaller group id. A total order, so every sort of it finishes with one answer.
/// </summary>
public sealed class GroupOrder : IComparer<GroupInfo?>
{
    public static readonly GroupOrder Instance = new();

    public int Compare(GroupInfo? x, GroupInfo? y)
    {
        if (ReferenceEquals(x, y))
        {
            return 0;
        }

        if (x is null || y is null)
        {
            return x is null ? 1 : -1;
        }

        var open = IsOpen(y).CompareTo(IsOpen(x));
        if (open != 0)
        {
            return open;
        }

        var recommended = y.isRecommend.CompareTo(x.isRecommend);
        if (recommended != 0)
        {
            return recommended;
        }

        var time = y.CreateTime.CompareTo(x.CreateTime);
        return time != 0 ? time : x.groupID.CompareTo(y.groupID);
    }

    private static bool IsOpen(GroupInfo group) => group.groupLoad >= 1;
}
