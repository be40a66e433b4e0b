using Vexa.Client.Tasks;

namespace Vexa.Client.Framework;

/// <summary>
/// The bus's task-marker events, which carry the marker state of the task system above the world: declared here,
/// reached as members of <see cref="GlobalEvent"/> like its others, and writable as they are.
/// </summary>
public static class TaskMarkerEvents
{
    private static ModuleEvent<long, uint, int, TaskNpc.StateEnum> s_onTaskNpcChange = new();
    private static ModuleEvent<long, uint, int, TaskNpc.StateEnum> s_onTaskInterChange = new();

    extension(GlobalEvent)
    {
        /// <summary>An NPC's task marker changed: NPC id, task, task class or step kind, marker state.</summary>
        public static ModuleEvent<long, uint, int, TaskNpc.StateEnum> OnTaskNpcChange
        {
            get => s_onTaskNpcChange;
            set => s_onTaskNpcChange = value;
        }

        /// <summary>An interactive object's task marker changed: object config id, task, task class or step kind, marker state.</summary>
        public static ModuleEvent<long, uint, int, TaskNpc.StateEnum> OnTaskInterChange
        {
            get => s_onTaskInterChange;
            set => s_onTaskInterChange = value;
        }
    }
}
