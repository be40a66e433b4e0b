using VexaProjectDef;

namespace VexaProject.Module;

/// <summary>
/// The order of server groups: an open group (load 1 or more) before one in maintenance (a negative load), else the
/// recommended one first, else the later opening time; a load of 0 takes no part in the first rule. The order is not
/// transitive when loads of 0 meet loads of other signs; a sort by it still finishes, as it is antisymmetric and
/// answers 0 for a group against itself. A missing group goes last.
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

        if (x.groupLoad >= 1 && y.groupLoad < 0)
        {
            return -1;
        }

        if (x.groupLoad < 0 && y.groupLoad > 0)
        {
            return 1;
        }

        var recommended = y.isRecommend.CompareTo(x.isRecommend);
        if (recommended != 0)
        {
            return recommended;
        }

        return y.CreateTime.CompareTo(x.CreateTime);
    }
}
