using Vexa.Client.Tasks;
using Vexa.Client.Tasks.Task;
using Vexa.Client.Tests.Tasks.Support;

namespace Vexa.Client.Tests.Tasks.Model;

/// <summary>
/// The finished-task condition answers from the player's task record: finished or not once the record has come, and
/// nothing before it, so a condition on an unfinished task (the town cutscene's trigger) does not hold at world entry
/// for a task the player handed in long ago.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class TaskFinishConditionTests : IDisposable
{
    private readonly TaskBed _bed = new();
    private readonly uint _task = TaskBed.Id(1, 2, 70);

    public TaskFinishConditionTests() => _bed.AddTask(_task);

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_condition_knows_a_task_finished_only_from_the_players_record(bool recordCame, bool? finished)
    {
        if (recordCame)
        {
            // The record's finished bits: chain 2's word, whose bit 6 stands for the task of index 70.
            _bed.Record([], finished == true ? [0, 0, 1UL << 6] : [0, 0, 0]);
        }

        Assert.Equal(finished, new TaskFinishCondition { TaskID = _task }.Test(1, null));
    }
}
