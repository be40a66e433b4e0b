using ProtoMsg;

namespace Vexa.Client.UI;

/// <summary>The open argument of the settlement window: the outcome, the seconds it shows, the awards and what runs after.</summary>
public sealed class UniversalSettlementInfo
{
    public bool IsSuccess;
    public int Second;
    public List<Dropinfo> Awards = [];
    public List<Dropinfo> ExAwards = [];
    public Action? CallBack;
    public object? Arg;

    /// <summary>
    /// The settlement of a daily event: every drop of every notice, in order, as the awards; one extra award per item of
    /// the first-time record (an empty list without one).
    /// </summary>
    public static UniversalSettlementInfo Daily(bool isSuccess, int second, IEnumerable<DropNotify>? drops, Action? callback, BaseData? firstDrop, object? arg)
    {
        var info = new UniversalSettlementInfo { IsSuccess = isSuccess, Second = second, CallBack = callback, Arg = arg };
        foreach (var drop in drops ?? [])
        {
            info.Awards.AddRange(drop.Infos);
        }
        foreach (var (itemId, count) in firstDrop?.Data ?? [])
        {
            info.ExAwards.Add(new Dropinfo { Itemid = itemId, ItemNum = count });
        }
        return info;
    }
}
