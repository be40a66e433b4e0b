/*
 * Tests the effects of a task: the flat EffectJsonData record with its text parameters and the
 * typed BaseEffect object that EffectSerialize builds from it. The Read helper goes from record to
 * typed object, and Write lets a typed object fill a fresh record; most tests use one or both to
 * fix how each parameter is parsed and formatted. Others cover kinds without a class, display text
 * looked up by its key, and the editing callbacks for waiting and ordering. Each test runs on
 * sample configuration tables set up by the constructor.
 */
using Vexa.Client.Render;
using Vexa.Client.Tasks.Task;
using Vexa.Client.Tests.Config;
using Vexa.ContentBuilder;
using VexaProject.Service.LocalData;
using VexaProjectDef;
using Xunit;
using EffectJsonData = Vexa.Client.Tasks.EffectJsonData;

namespace Vexa.Client.Tests.Tasks.Model;

/// <summary>
/// One test replaces a table on the LocalDataManager singleton, so this class must not run beside
/// others that use it.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class TaskEffectTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own bed,
    /// disposed afterwards.
    /// </summary>
    private readonly ConfigBed _config = new();

    public TaskEffectTests() => _config.PutSampleTables();

    public void Dispose() => _config.Dispose();

    /// <summary>
    /// Surrounding spaces are accepted. Text that is malformed, empty, null or past the signed
    /// 32-bit range gives 0 and does not throw. Effects and target kinds each have a ToInt, and the
    /// two must agree.
    /// </summary>
    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("-7", -7)]
    [InlineData("4x2", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("4294967295", 0)]
    public void Numbers_read_leniently(string? text, int number)
    {
        Assert.Equal(number, BaseEffect.ToInt(text));
        Assert.Equal(number, BaseTaskType.ToInt(text));
    }

    /// <summary>
    /// The text must be exactly "1". "01" is false although it is the same number, so the flag is
    /// compared as text and not parsed.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("true", false)]
    [InlineData("01", false)]
    [InlineData(null, false)]
    public void Only_1_reads_as_true(string? text, bool value)
    {
        var effect = Read<EffectScenePlaysControl>(new EffectJsonData { EffectType = (FunctionType)57, Args1 = "3", Args2 = text });

        Assert.Equal(value, effect.Open);
    }

    [Fact]
    public void A_kind_writes_its_fields_in_order_with_flags_as_1_and_0()
    {
        // The object is made directly and not from a record, so curType has to be set by hand for
        // the kind to be written.
        var record = Write(new EffectScenePlaysControl { curType = FunctionType.ScenePlaysControl, PlayID = 12, Open = true });

        Assert.Equal(("12", "1", (string?)null), (record.Args1, record.Args2, record.Args3));
        Assert.Equal(FunctionType.ScenePlaysControl, record.EffectType);
    }

    [Fact]
    public void A_scene_object_state_reads_and_writes_as_its_state_number()
    {
        var sceneObject = Write(new EffectChangeSceneObjState { curType = FunctionType.ChangeSceneObjState, ID = 8, State = SObjStateEnum.Close });

        // Close is stored as "2" and Open as "1", so the enum's numbers are part of the stored
        // form.
        Assert.Equal(("8", "2"), (sceneObject.Args1, sceneObject.Args2));
        Assert.Equal(SObjStateEnum.Open, Read<EffectChangeSceneObjState>(new EffectJsonData { EffectType = (FunctionType)33, Args1 = "8", Args2 = "1" }).State);
    }

    /// <summary>
    /// The fourth parameter is shared: it holds the path for Path, the spawner for Spawner, and
    /// stays null for move type 2.
    /// </summary>
    [Theory]
    [InlineData(MoveType.Path, "7")]
    [InlineData(MoveType.Spawner, "9")]
    [InlineData((MoveType)2, null)]
    public void An_npc_move_writes_the_spawner_or_the_path_its_move_type_names(MoveType moveType, string? fourth)
    {
        // Both ids are filled in every row, so writing the wrong one, or both, would show.
        var record = Write(new EffectNpcMove { curType = FunctionType.NpcMove, MapID = 12, NpcIndex = 3, MoveType = moveType, SpawnerID = 9, PathID = 7 });
        var back = Read<EffectNpcMove>(record);

        Assert.Equal(("12", "3", ((int)moveType).ToString(), fourth), (record.Args1, record.Args2, record.Args3, record.Args4));
        // The id that the move type does not name is not stored, so it reads back as 0.
        Assert.Equal(moveType == MoveType.Spawner ? 9 : 0, back.SpawnerID);
        Assert.Equal(moveType == MoveType.Path ? 7 : 0, back.PathID);
    }

    /// <summary>
    /// Parts are taken two at a time as id and count. In "1001;5;1002" the last id has no count and
    /// is dropped, while in "x;5" the unreadable id becomes 0 and the pair stays.
    /// </summary>
    [Theory]
    [InlineData("1001;5;1002", new long[] { 1001, 5 })]
    [InlineData("1001;5;1002;1", new long[] { 1001, 5, 1002, 1 })]
    [InlineData("x;5", new long[] { 0, 5 })]
    [InlineData("", new long[0])]
    [InlineData(null, new long[0])]
    public void Item_lists_read_in_pairs_and_drop_an_unpaired_last_part(string? text, long[] pairs)
    {
        var effect = Read<EffectUpItem>(new EffectJsonData { EffectType = (FunctionType)24, Args1 = text });

        Assert.Equal(pairs, effect.AddItems.SelectMany(item => new[] { item.ItemID, item.ItemNum }));
        // Args2 was never set, and the list it feeds must be empty, not null.
        Assert.Empty(effect.DelItems);
    }

    [Fact]
    public void Item_lists_write_as_id_and_count_pairs()
    {
        var effect = new EffectUpItem { curType = FunctionType.UpItem, AddItems = [new() { ItemID = 1001, ItemNum = 5 }, new() { ItemID = 1002, ItemNum = 1 }] };

        var record = Write(effect);

        // The empty list of removed items is written as an empty string, not as null.
        Assert.Equal(("1001;5;1002;1", string.Empty), (record.Args1, record.Args2));
    }

    [Theory]
    [InlineData(21)]
    [InlineData(52)]
    [InlineData(49)]
    public void A_kind_without_a_class_keeps_only_its_kind(int kind)
    {
        // The record carries a wait, a time and a parameter so that their loss can be seen: with
        // no typed object to hold them, they return as defaults.
        var holder = new EffectSerialize(new EffectJsonData { EffectType = (FunctionType)kind, WaitEnd = true, OutTime = 5, Args1 = "3" });

        var record = new EffectJsonData(holder);

        Assert.Null(holder.GetBaseEffect());
        Assert.Equal((kind, false, 0, (string?)null), ((int)record.EffectType, record.WaitEnd, record.OutTime, record.Args1));
    }

    [Fact]
    public void A_loaded_effect_shows_the_text_of_its_key_not_the_stored_text()
    {
        // The table must be in place before the holder is built, because the text is looked up
        // while the effect is loaded.
        LocalDataManager.Instance.M_LanguageCNData = LanguageDocumentWriter.Table<LanguageCNData>([new("Effect_Talk", "对话")]);
        var record = new EffectJsonData { EffectType = (FunctionType)7, ShowText_Key = "Effect_Talk", showText = "old", WaitEnd = true, OutTime = -1, Args1 = "40" };

        var effect = (EffectDialogue)new EffectSerialize(record).GetBaseEffect()!;
        // The looked-up text also goes back into the record, so "old" is replaced for good while
        // the key stays.
        var again = new EffectJsonData(new EffectSerialize(record));

        Assert.Equal(("对话", 40, true, -1), (effect.showText, effect.DialogueID, effect.WaitEnd, effect.OutTime));
        Assert.Equal(("对话", "Effect_Talk", "40", 7), (again.showText, again.ShowText_Key, again.Args1, (int)again.EffectType));
    }

    [Fact]
    public void Switching_the_wait_sets_the_time_out_and_only_waited_kinds_show_it()
    {
        var effect = new EffectDialogue { curType = FunctionType.Dialogue, WaitEnd = true };
        // Turning the wait on sets the time to -1, and turning it off below sets it to 0, so a
        // time from the other state does not linger.
        effect.OnWaitEndChanged();
        Assert.Equal(-1, effect.OutTime);
        Assert.True(effect.ShowOutTime());

        effect.WaitEnd = false;
        effect.OnWaitEndChanged();
        Assert.Equal(0, effect.OutTime);
        Assert.False(effect.ShowOutTime());
        // Waiting is on here too, but ReciveTask is not among the kinds that offer it, so the time
        // stays hidden.
        Assert.False(new EffectReciveTask { curType = FunctionType.ReciveTask, WaitEnd = true }.ShowOutTime());
    }

    [Fact]
    public void The_first_effect_of_a_list_keeps_no_display_text_when_edited()
    {
        var effect = new EffectPlayPv { showText = "x", Index = 0 };
        // Index 0 is the first effect of a list. The callback clears its text, although the text
        // field is still shown.
        effect.OnIndex();

        Assert.Equal(string.Empty, effect.showText);
        Assert.True(effect.OnShowIfShowText());
    }

    [Fact]
    public void A_float_kind_reads_decimal_text_and_zero_for_anything_else()
    {
        var effect = Read<EffectPlayEffectFormPlayerToPoint>(new EffectJsonData { EffectType = (FunctionType)56, Args1 = "Fx/Line", Args2 = "1.5", Args3 = "-2", Args4 = "up" });

        // The texts are parsed as decimals with a point, and "up" gives 0 without disturbing the
        // other two values.
        Assert.Equal(("Fx/Line", 1.5f, -2f, 0f), (effect.EffectPath, effect.X, effect.Y, effect.Z));
        Assert.Equal("1.5", Write(effect).Args2);
    }

    private static EffectJsonData Write(BaseEffect effect)
    {
        var record = new EffectJsonData();
        effect.OnSerialized(record);
        return record;
    }

    /// <summary>
    /// IsType demands the exact class, so a null object or a subclass fails here, before any value
    /// is compared.
    /// </summary>
    private static T Read<T>(EffectJsonData record) where T : BaseEffect => Assert.IsType<T>(new EffectSerialize(record).GetBaseEffect());
}
