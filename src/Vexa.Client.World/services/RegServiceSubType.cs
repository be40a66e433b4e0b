namespace Vexa.Client.Services;

/// <summary>What a task service offers.</summary>
public enum RegServiceSubType
{
    Task_Pick = 0,
    Task_Finish = 1,
    Task_Event = 2,
}
