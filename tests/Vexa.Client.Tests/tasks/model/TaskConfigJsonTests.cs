/*
 * Tests how the task configuration passes between its JSON text, its stored records and its typed
 * editing lists. TaskConfigJson.Read runs the OnDeserialized hooks, which build the typed lists
 * from the stored ones, and Write runs the OnSerializd hooks, which rebuild the stored lists from
 * the typed ones. Some tests go through the sample file and the whole reader and writer; others
 * call the hooks directly to reach null lists, null entries and kinds without a class. Objects are
 * mostly compared through their MessagePack bytes.
 */
using System.Text.Json;
using MessagePack;
using Vexa.Client.Config;
using Vexa.Client.Tasks.Task;
using Vexa.ContentBuilder;
using Vexa.Engine;
using Xunit;
using EffectJsonData = Vexa.Client.Tasks.EffectJsonData;
using JsonConditon = Vexa.Client.Tasks.JsonConditon;

namespace Vexa.Client.Tests.Tasks.Model;

/// <summary>The JSON form of the task configuration: its conversion hooks and the sample tasks going through it.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TaskConfigJsonTests
{
    private static string SampleSource => File.ReadAllText(Path.Combine(ContentFolder.Path, "ConfigSources", "Tasks", "TaskConfigs.json"));

    [Fact]
    public void The_sample_tasks_build_into_the_same_document_through_the_json_form()
    {
        // The same source is read here with System.Text.Json as the reference. IncludeFields is
        // needed because that reader ignores public fields by default, and comments would
        // otherwise make it throw.
        var plain = JsonSerializer.Deserialize<TaskConfigs>(SampleSource, new JsonSerializerOptions { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip });

        // Comparing bytes covers every stored member at once, so a value lost in the JSON form
        // used by the builder fails here.
        Assert.Equal(MessagePackSerializer.Serialize(plain, ConfigMessagePack.Options), TaskDocumentWriter.Build(SampleSource));
    }

    [Fact]
    public void The_sample_tasks_read_with_their_typed_lists_and_write_back_to_the_same_json_form()
    {
        var read = TaskConfigJson.Read(SampleSource)!;
        var elder = read.list![268500993];
        // The typed list is filled although the source holds only stored records, which shows that
        // the reading hook ran.
        Assert.Equal([FunctionType.None], elder.Condition!.EditorPickEffects!.Select(e => e!.EffectType));
        Assert.Equal([FunctionType.None], elder.TaskFinishInfo!.EditorFinishEffects!.Select(e => e!.EffectType));

        string written = TaskConfigJson.Write(read);
        var again = TaskConfigJson.Read(written)!;

        // The second text is compared with the first written text, not with the source, whose
        // layout and comments need not survive. Writing must be stable from the first pass on.
        Assert.Equal(written, TaskConfigJson.Write(again));
        Assert.Equal(read.list.Keys, again.list!.Keys);
        Assert.Equal(MessagePackSerializer.Serialize(read.typelist, ConfigMessagePack.Options), MessagePackSerializer.Serialize(again.typelist, ConfigMessagePack.Options));
        // The tasks are compared part by part and not as whole byte strings, because their effects
        // do not come back unchanged.
        foreach (var (id, task) in read.list)
        {
            var back = again.list[id];
            Assert.Equal(Stored(task.Base), Stored(back.Base));
            Assert.Equal(Stored(task.TaskFinishInfo!.Targets), Stored(back.TaskFinishInfo!.Targets));
            Assert.Equal((task.Condition!.AutoPick, task.Condition.PickTaskMapID, task.Condition.PickTaskNPC), (back.Condition!.AutoPick, back.Condition.PickTaskMapID, back.Condition.PickTaskNPC));
            // The sample's pick and finish texts ride on effects of kind 0, which has no class: the typed form keeps its kind only.
            Assert.Equal(task.Condition.PickEffects!.Select(e => e!.EffectType), back.Condition.PickEffects!.Select(e => e!.EffectType));
        }
    }

    [Fact]
    public void A_sub_group_read_from_the_json_form_types_its_conditions_and_drops_those_of_kind_0()
    {
        // Four cases in one list: a kind with a class, kind 0, an empty slot, and kind 16, which
        // has no class but is not 0.
        var group = new TaskSubContionGroup
        {
            SubConditions = [new JsonConditon { ConditionType = (ConditionType)2, Args1 = "268500993" }, new JsonConditon { ConditionType = (ConditionType)0, Args1 = "1" }, null, new JsonConditon { ConditionType = (ConditionType)16, Flag = true }],
        };

        group.OnDeserialized(null);

        // Only the record of kind 0 disappears, so four entries become three. The null keeps its
        // place, and kind 16 gets a holder without an object.
        Assert.Equal([ConditionType.TaskIsFinish, null, ConditionType.GuidExisted], group.SubEditorConditions!.Select(h => h?.ConditionType));
        Assert.Equal(268500993u, group.SubEditorConditions![0]!.TaskFinish!.TaskID);

        // The stored list is rebuilt from the typed one, so the record of kind 0 is now gone from
        // SubConditions as well.
        group.OnSerializd(null);

        // Here -1 only marks the null entry for the comparison; it is not a condition kind.
        Assert.Equal([2, -1, 16], group.SubConditions!.Select(c => c is null ? -1 : (int)c.ConditionType));
        // The flag set on the record of kind 16 is lost, because there was no typed object to
        // carry it.
        Assert.Equal(("268500993", false), (group.SubConditions![0]!.Args1, group.SubConditions[2]!.Flag));
    }

    [Fact]
    public void Absent_lists_become_present_and_empty_on_either_side()
    {
        var group = new TaskSubContionGroup { SubConditions = null, SubEditorConditions = null };
        var pickUp = new TaskConditionInfo { PickEffects = null, EditorPickEffects = null };

        // Writing with both lists null must give an empty stored list, so later code can read
        // Count.
        group.OnSerializd(null);
        pickUp.OnSerializd(null);
        Assert.Equal((0, 0), (group.SubConditions!.Count, pickUp.PickEffects!.Count));

        // The stored lists are set to null again because the writing hooks have just filled them;
        // the reading hooks must also start from null.
        group.SubConditions = null;
        pickUp.PickEffects = null;
        group.OnDeserialized(null);
        pickUp.OnDeserialized(null);
        Assert.Equal((0, 0), (group.SubEditorConditions!.Count, pickUp.EditorPickEffects!.Count));
    }

    [Fact]
    public void The_pick_up_effects_are_typed_whatever_their_kind_and_flattened_back_in_order()
    {
        // Kind 21 has no class. Unlike conditions of kind 0, effects are never dropped for their
        // kind, so both entries must survive in this order.
        var pickUp = new TaskConditionInfo
        {
            PickEffects = [new EffectJsonData { EffectType = FunctionType.Dialogue, Args1 = "5001" }, new EffectJsonData { EffectType = (FunctionType)21 }],
        };

        pickUp.OnDeserialized(null);
        Assert.Equal([FunctionType.Dialogue, (FunctionType)21], pickUp.EditorPickEffects!.Select(e => e!.EffectType));
        Assert.NotNull(pickUp.EditorPickEffects![0]!.GetBaseEffect());

        pickUp.OnSerializd(null);
        // The dialogue's parameter returns through its typed object, while kind 21 brings back its
        // kind alone.
        Assert.Equal([((int)FunctionType.Dialogue, "5001"), (21, (string?)null)], pickUp.PickEffects!.Select(e => ((int)e!.EffectType, e.Args1)));
    }

    [Fact]
    public void The_json_form_runs_the_hooks_and_holds_only_the_stored_fields()
    {
        const string json = """
            { "list": { "268500993": { "Base": { "TaskID": 268500993, "TaskName_Key": "Task_Name" },
                                       "Condition": { "Conditions": [ { "SubConditions": [ { "ConditionType": 1, "Args1": "12" } ] } ] } } } }
            """;

        var read = TaskConfigJson.Read(json)!;
        // The edit touches just the typed object, and the stored record still says "12" until
        // Write runs its hook.
        read.list![268500993].Condition!.Conditions![0]!.SubEditorConditions![0]!.LeveLimit!.Level = 30;
        string written = TaskConfigJson.Write(read);

        // Finding "30" in the stored record proves that writing took the value from the typed
        // object and not from the old record.
        Assert.Equal("30", TaskConfigJson.Read(written)!.list![268500993].Condition!.Conditions![0]!.SubConditions![0]!.Args1);
        Assert.DoesNotContain("Editor", written, StringComparison.Ordinal);
        Assert.DoesNotContain("DeleteTaskCall", written, StringComparison.Ordinal);
        // The quotes matter: the JSON does contain TaskName_Key, and a search without the closing
        // quote would match it.
        Assert.DoesNotContain("\"TaskName\"", written, StringComparison.Ordinal);
    }

    /// <summary>
    /// Turns a value into its stored bytes so that objects can be compared by content and not by
    /// reference.
    /// </summary>
    private static byte[] Stored<T>(T value) => MessagePackSerializer.Serialize(value, ConfigMessagePack.Options);
}
