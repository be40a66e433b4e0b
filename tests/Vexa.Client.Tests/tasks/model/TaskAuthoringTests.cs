/*
 * Covers what happens to a task while it is being edited: composing its id, building its title and
 * tree path, and clearing values that a switch has made unused. The edit methods take no arguments
 * and read the current fields, so each test fills the fields first, calls the method and then
 * looks at what changed. Tools are told of edits through delegates stored on the task and its
 * base, which one test replaces with recording lists.
 */
using Vexa.Client.Tasks.Task;

namespace Vexa.Client.Tests.Tasks.Model;

/// <summary>The authoring side of the task model: the id from its parts, the title and tree path, and the switches.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TaskAuthoringTests
{
    [Fact]
    public void The_task_id_is_composed_from_class_chain_and_number()
    {
        var task = new TaskConfigInfo { Base = new TaskBaseInfo { TaskType = (TaskClassifyType)1, ChainID = 3, UIndex = 13 } };

        // The id packs its parts by position: class 1 times 2^28, plus chain 3 times 2^16, plus
        // number 13, gives 268632077. ModifyTaskID stores the result in Base.TaskID and must run
        // after the three parts are set.
        task.ModifyTaskID();

        Assert.Equal(268632077u, task.Base.TaskID);
    }

    /// <summary>
    /// The path is the numbered class caption, then the chapter, then the chain: class 1 with
    /// chapter 2 and chain 5 gives "1.主线/2./5". A class without a caption gives an empty string and
    /// does not throw.
    /// </summary>
    [Theory]
    [InlineData(1, "1.主线/2./5")]
    [InlineData(7, "7.挑战/2./5")]
    [InlineData(99, "")]
    public void The_tree_path_follows_the_class_and_an_unknown_class_has_none(int taskClass, string path) =>
        Assert.Equal(path, new TaskConfigInfo { Base = new TaskBaseInfo { TaskType = (TaskClassifyType)taskClass, Chapter = 2, ChainID = 5 } }.GetTaskTypeName());

    [Fact]
    public void The_title_line_and_the_module_event_read_from_the_base()
    {
        var task = new TaskConfigInfo { Base = new TaskBaseInfo { Index = 4, TaskID = 77, ModuleName = "TaskModule" } };

        // The title joins index 4 and id 77 with underscores; nothing follows the last one for
        // this task.
        Assert.Equal("4_77_", task.TaskTile);
        // A module name alone does not make a module event; the event name must be filled as well.
        Assert.False(task.IsModuleEvent());
        task.Base.EventName = "OnNpcTalk";
        Assert.True(task.IsModuleEvent());
    }

    [Fact]
    public void Edits_call_the_tools_back_with_the_task()
    {
        var freshened = new List<uint>();
        var deleted = new List<(int, uint)>();
        var moved = new List<(int, uint)>();
        var task = new TaskConfigInfo
        {
            Base = new TaskBaseInfo { TaskType = (TaskClassifyType)2, TaskID = 9, OnFreshItemName = freshened.Add, ModifyIndexAction = (c, id) => moved.Add((c, id)) },
            DeleteTaskCall = (c, id) => deleted.Add((c, id)),
        };

        // Marks the task dirty, and is the first of four edits whose callbacks are counted below.
        task.OnDirty();
        task.Base.TaskNameChange();
        task.Base.ModfiyIndex();
        task.DeleteTask();

        Assert.True(task.IsDirty);
        // Four edits refresh the displayed name exactly twice, while the move and the delete are
        // each reported once with the class and the id.
        Assert.Equal([9u, 9u], freshened);
        Assert.Equal([(2, 9u)], moved);
        Assert.Equal([(2, 9u)], deleted);
    }

    [Fact]
    public void The_switches_clear_what_they_make_unused()
    {
        var info = new TaskBaseInfo { HasPre = false, PreTaskID = 5, Chapter = 13 };
        // With HasPre off, the stored predecessor 5 is reset to 0, so no hidden link stays in the
        // task.
        info.OnHasPre();
        var pick = new TaskConditionInfo { AutoPick = true, PickTaskMapID = 10001, PickTaskNPC = 20001 };
        pick.OnAutoPick();

        Assert.Equal(0u, info.PreTaskID);
        Assert.True(info.OnShowIfHasNext());
        // Both the chapter and the class differ from the case above, so the two lines fix the
        // results without showing which value decides.
        Assert.False(new TaskBaseInfo { Chapter = 2, TaskType = (TaskClassifyType)1 }.OnShowIfHasNext());
        // Picking up automatically needs no place or giver, so both ids drop to 0 and the map
        // field is hidden.
        Assert.Equal((0, 0L, false), (pick.PickTaskMapID, pick.PickTaskNPC, pick.IsShowPickMap()));
    }

    /// <summary>
    /// The kinds fall into separate groups: 1 has a range and a target, 10 is a jump, 11 is a guide
    /// and 0 is none of these. IsNotJump is false for 0 and 11 too, so it is not simply the
    /// opposite of IsJump.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, false)]
    [InlineData(1, true, false, true, false)]
    [InlineData(10, false, true, false, false)]
    [InlineData(11, false, false, false, true)]
    public void A_walk_kind_keeps_its_range_and_target_only_where_it_reaches_a_place(int kind, bool range, bool jump, bool notJump, bool guide)
    {
        var walk = new TaskFindPath { FindPathType = (E_FindPath)kind, ID = 42 };

        Assert.Equal((range, jump, notJump, guide), (walk.ShouldRange(), walk.IsJump(), walk.IsNotJump(), walk.IsGuide()));
        // Each row sets ID to 42, yet it reads as 0 unless ShouldRange holds, so no target remains
        // for a kind that does not walk to one.
        Assert.Equal(range ? 42 : 0, walk.ID);
    }

    [Theory]
    [InlineData(1, (int)TaskType.KillMonster, true)]
    [InlineData(1, (int)TaskType.Dialogue, false)]
    [InlineData(2, (int)TaskType.KillMonster, false)]
    public void A_new_walk_kind_drops_its_target_and_fights_only_at_a_spawner_of_a_kill_step(int kind, int step, bool fights)
    {
        var walk = new TaskFindPath { FindPathType = (E_FindPath)kind, ID = 42 };
        // The step's kind has to be in place before OnFindPathType runs, because whether to fight
        // on arrival depends on it.
        walk.TaskTypeInfo.TaskType = step;

        walk.OnFindPathType();

        // The target is dropped even for kind 1, which can hold one, since an id chosen under
        // another kind would point at the wrong thing. Fighting needs both walk kind 1 and a
        // KillMonster step.
        Assert.Equal((0L, fights), (walk.ID, walk.FinishAutoBattle));
    }
}
