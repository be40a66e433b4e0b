using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Client.Tasks;

namespace Vexa.Client.Maps;

/// <summary>Builds the inner trigger of a wrapper from a trigger record, and the condition group of an effect record.</summary>
public static class MapTriggerFactory
{
    /// <summary>
    /// The trigger of a record, or null for a kind that makes none (or a property record without name or value).
    /// Timer and position triggers track the main player when <paramref name="isMainPlayer"/>; property triggers never do.
    /// </summary>
    public static BaseTrigger? Create(TriggerJsonData record, int index, long configId, bool isMainPlayer, Action<ulong> action)
    {
        switch (record.TrrigerType)
        {
            case TrrigerType.PositionTrriger when record.PositionJsonData is { } area:
                return new PositionTrigger(index, configId, area.shapType, area.IsEnterTrigger, area.Polygons?.Select(c => c.Convert()).ToList(),
                    record.Count, isMainPlayer, area.Position?.Convert() ?? Vector3.Zero, 0f, area.Radius / 100f, area.Length / 100f, area.Width / 100f, action);
            case TrrigerType.TimerTrriger when record.TimerJsonData is { } timer:
                return new TimerTrigger(index, configId, timer.Delay / 1000f, timer.Interval / 1000f, record.Count, isMainPlayer, action);
            case TrrigerType.PropertyTrriger when record.PropertyJsonData is { PropName: { Length: > 0 } name, PropValue: { Length: > 0 } text } prop:
                return CreateProp(prop, name, text, index, configId, record.Count, action);
            default:
                return null;
        }
    }

    /// <summary>The condition group of an effect record: a new group of its sub-groups, or 0 (always holds) without conditions.</summary>
    public static int ConditionGroupOf(TrrigerEffectJsonData effects) =>
        effects.Conditions is { Count: > 0 } subGroups
            ? TriggerServices.Current.RegisterConditionGroup(subGroups.Select(g => g ?? []).ToList())
            : 0;

    /// <summary>Gives a wrapper's group back; group 0 was never taken.</summary>
    public static void ReleaseConditionGroup(int groupId)
    {
        if (groupId != 0)
        {
            TriggerServices.Current.ReleaseConditionGroup(groupId);
        }
    }

    private static PropTrigger CreateProp(TriggerPropertyJsonData prop, string name, string text, int index, long configId, int count, Action<ulong> action)
    {
        try
        {
            int value = int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
            return new PropTrigger(index, configId, name, value, prop.Compare, !prop.IsSelf, count, isMainPlayer: false, action);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Debuger.LogError(string.Format("地图NPC配置有问题 index={0},configid={1},propName={2},comparevalue={3},compare={4},err={5}",
                index, configId, name, text, prop.Compare, e));
        }

        return new PropTrigger(index, configId, name, 0, CompareEnum.Equal, isRole: false, count, isMainPlayer: false, action);
    }
}
