namespace Vexa.Client.Tasks.Task;

/// <summary>The kinds of map triggers.</summary>
public enum TrrigerType
{
    TimerTrriger = 1,
    PositionTrriger = 2,
    PropertyTrriger = 3,
}
