using VexaProjectDef;

namespace VexaProject.Module;

/// <summary>
/// The order of server groups: open groups (load 1 or more) before the others, then recommended ones, then the
/// later opening time; groups alike in all three are equal. Consistent over every mix of loads, so a sort of it
/// always finishes.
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

        return y.CreateTime.CompareTo(x.CreateTime);
    }

    private static bool IsOpen(GroupInfo group) => group.groupLoad >= 1;
}
