namespace ProtoMsg;

/// <summary>The tasks of the current ring, in the server's order.</summary>
public sealed partial class RingTaskNtf
{
    /// <summary>The ring-window positions of a task: its places in the list, counted from 1, one for each
    /// time it occurs; none when the ring does not hold it.</summary>
    public IEnumerable<int> WindowPositionsOf(int taskId) =>
        TaskIDs.Select((id, index) => (id, index)).Where(entry => entry.id == taskId).Select(entry => entry.index + 1);
}
