namespace Vexa.Client.Tasks.Task;

/// <summary>The class of a task; bits 28 to 31 of a task id.</summary>
public enum TaskClassifyType
{
    MainLine = 1,
    SubbranchLine = 2,
    Biography = 3,
    Play = 4,
    Guide = 5,
    Other = 6,
    Challenge = 7,
}
