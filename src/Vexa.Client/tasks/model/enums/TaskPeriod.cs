namespace Vexa.Client.Tasks.Task;

/// <summary>How often a task comes back.</summary>
public enum TaskPeriod
{
    TaskPeriodForever = 0,
    TaskPeriodDay = 1,
    TaskPeriodWeek = 2,
}
