/*
 * Parses the task and reward tables of the repository's content folder and compares them, task by
 * task, with SampleTasks.All. Ids and order are compared first, then each task's conditions, steps
 * and rewards. A change to either side alone makes the test fail, so content and server code must
 * be edited together.
 */
using System.Text.Json;
using Vexa.LocalServer.Game;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>The server's sample tasks are those of the game content: the same ids, order, NPC, steps and rewards.</summary>
public sealed class SampleTasksContentTests
{
    [Fact]
    public void The_server_knows_the_tasks_of_the_content_as_the_content_describes_them()
    {
        using var configs = JsonDocument.Parse(File.ReadAllText(Content("Tasks", "TaskConfigs.json")));
        using var rewards = JsonDocument.Parse(File.ReadAllText(Content("Tables", "TaskReward.json")));
        var tasks = configs.RootElement.GetProperty("list").EnumerateObject().ToList();

        // Must come before the loop: Zip stops at the shorter list, so a missing task would
        // otherwise pass unseen. The step count below guards the inner Zip likewise.
        Assert.Equal(tasks.Select(task => uint.Parse(task.Name, System.Globalization.CultureInfo.InvariantCulture)), SampleTasks.All.Select(task => task.Id));
        foreach (var (content, sample) in tasks.Zip(SampleTasks.All))
        {
            var task = content.Value;
            Assert.Equal(sample.PreTaskId, task.GetProperty("Base").GetProperty("PreTaskID").GetUInt32());
            Assert.Equal(sample.Level, task.GetProperty("Condition").GetProperty("Level").GetInt32());
            // The sample holds one NPC for a task, so the content must name the same one for
            // picking it up and for finishing it.
            Assert.Equal(sample.Npc, task.GetProperty("Condition").GetProperty("PickTaskNPC").GetUInt32());
            Assert.Equal(sample.Npc, task.GetProperty("TaskFinishInfo").GetProperty("FinishTaskNPC").GetUInt32());
            var steps = task.GetProperty("TaskFinishInfo").GetProperty("Targets").EnumerateArray().Select(slot => slot.GetProperty("Target")).ToList();
            Assert.Equal(steps.Count, sample.Steps.Count);
            foreach (var (target, step) in steps.Zip(sample.Steps))
            {
                var kind = target.GetProperty("TaskType");
                var parameters = kind.GetProperty("Pramas").EnumerateArray().Select(p => uint.Parse(p.GetString()!, System.Globalization.CultureInfo.InvariantCulture)).ToList();
                Assert.Equal((step.Id, (int)step.Kind, step.Needed), (target.GetProperty("ID").GetInt32(), kind.GetProperty("TaskType").GetInt32(), target.GetProperty("MaxNum").GetInt32()));
                // A dialogue step keeps just the second content parameter as its target; other
                // kinds keep the whole list in order.
                Assert.Equal(step.Kind == SampleStepKind.Dialogue ? [parameters[1]] : parameters, step.Targets);
            }

            // Single also demands exactly one reward row per task; a missing or doubled row
            // throws.
            var row = rewards.RootElement.EnumerateArray().Single(r => r.GetProperty("TaskID").GetUInt32() == sample.Id);
            Assert.Equal(Pairs(row.GetProperty("Reward")), sample.Rewards);
            Assert.Equal(Pairs(row.GetProperty("RewardHid")), sample.HiddenRewards);
        }
    }

    /// <summary>
    /// The content stores pairs as one flat list: [1, 100, 2, 5] becomes (1, 100) and (2, 5). An
    /// odd count would throw at the last chunk.
    /// </summary>
    private static List<(long, long)> Pairs(JsonElement list)
    {
        var values = list.EnumerateArray().Select(value => value.GetInt64()).ToList();
        return [.. values.Chunk(2).Select(pair => (pair[0], pair[1]))];
    }

    private static string Content(params string[] path)
    {
        // Walks up from the test binaries until the solution file is found, so the content is read
        // from the source tree.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder!.FullName, "Vexa.sln")))
        {
            folder = folder.Parent;
        }

        return Path.Combine([folder.FullName, "content", "ConfigSources", .. path]);
    }
}
