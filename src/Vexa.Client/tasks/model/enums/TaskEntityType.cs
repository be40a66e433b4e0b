namespace Vexa.Client.Tasks.Task;

/// <summary>The kind of entity an effect addresses.</summary>
public enum TaskEntityType
{
    None = 0,
    Npc = 1,
    Obj = 2,
    Mon = 3,
}
