using Vexa.Client.Framework;

namespace Vexa.Client.UI;

/// <summary>
/// The task marks of NPCs and interactive objects as the overhead pendants read them. The task system sits above the
/// UI: it plugs the queries in and relays its marker events here, with the marker state as its number (none 0,
/// done 1, under way 2, can be taken 3, can be handed in 4). Until then nothing carries a mark.
/// </summary>
public static class HudTaskMarks
{
    public const int StateRunning = 2;

    /// <summary>An NPC's marker changed: (NPC configuration id, task id, marker task type, state).</summary>
    public static readonly ModuleEvent<long, uint, int, int> NpcChanged = new();

    /// <summary>An object's marker changed: (object configuration id, task id, marker task type, state).</summary>
    public static readonly ModuleEvent<long, uint, int, int> InterChanged = new();

    /// <summary>The mark an object shows as (state, task id); (0, 0) without markers.</summary>
    public static Func<int, (int State, uint TaskId)> InterMark { get; set; } = _ => (0, 0);

    /// <summary>The mark an NPC shows as (state, task id); (0, 0) without markers.</summary>
    public static Func<int, (int State, uint TaskId)> NpcMark { get; set; } = _ => (0, 0);

    /// <summary>Every marker of an NPC in registration order as (task id, marker task type, state).</summary>
    public static Func<int, IReadOnlyList<(uint TaskId, int TaskType, int State)>> NpcMarkers { get; set; } = _ => [];

    /// <summary>The pendant sprite of a task's mark in a state, by the task's class; empty for none.</summary>
    public static Func<uint, int, string> MarkSprite { get; set; } = (_, _) => string.Empty;
}
