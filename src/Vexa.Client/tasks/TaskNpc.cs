namespace Vexa.Client.Tasks;

/// <summary>The task marker of an NPC or an interactive object.</summary>
public class TaskNpc
{
    /// <summary>Marker states in display precedence.</summary>
    public enum StateEnum
    {
        None = 0,
        Finish = 1,
        Runnig = 2,
        Accept = 3,
        Commit = 4,
    }
}
