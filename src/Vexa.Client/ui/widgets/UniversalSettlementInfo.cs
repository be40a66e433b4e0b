using ProtoMsg;

namespace Vexa.Client.UI;

/// <summary>The open argument of the settlement window: the outcome, the seconds it shows, the awards and what runs after.</summary>
public sealed class UniversalSettlementInfo
{
    public bool IsSuccess;
    public int Second;
    public List<Dropinfo>? Awards = [];
    public List<Dropinfo>? ExAwards = [];
    public Action? CallBack;
    public object? Arg;

    /// <summary>
    /// The settlement of a daily event: every drop of every notice, in order, as the awards; one extra award per item of
    /// the first-time record (an empty list without one).
    /// </summary>
    public static UniversalSettlementInfo Daily(bool isSuccess, int second, IEnumerable<DropNotify>? drops, Action? callback, BaseData? firstDrop, object? arg)
    {
        var awards = new List<Dropinfo>();
        foreach (var drop in drops ?? [])
        {
            awards.AddRange(drop.Infos);
        }
        var extra = new List<Dropinfo>();
        foreach (var (itemId, count) in firstDrop?.Data ?? [])
        {
            extra.Add(new Dropinfo { Itemid = itemId, ItemNum = count });
        }
        return new UniversalSettlementInfo { IsSuccess = isSuccess, Second = second, Awards = awards, ExAwards = extra, CallBack = callback, Arg = arg };
    }
}
