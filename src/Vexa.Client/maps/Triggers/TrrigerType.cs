namespace Vexa.Client.Maps;

/// <summary>What a map trigger watches; 0 makes no trigger.</summary>
public enum TrrigerType
{
    None = 0,
    TimerTrriger = 1,
    PositionTrriger = 2,
    PropertyTrriger = 3,
}
