/*
 * Exercises the static TaskHelper front: text wildcards, client-side step reports, group numbering
 * and class labels. A TaskBed supplies a started task system with an empty configuration, and the
 * sample tables supply the NPC rows. Outgoing messages are caught through MessageMirror.RpcSent
 * into a list, from which Reported picks the progress changes. The helper's state is static, so
 * the bed is built and disposed for every test.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Tasks;
using Vexa.Client.Tests.Config;
using Vexa.Client.Tests.Support;
using Vexa.ContentBuilder;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProjectDef;
using Xunit;

namespace Vexa.Client.Tests.Tasks;

[Collection(SharedStateCollection.Name)]
public sealed class TaskHelperTests : IDisposable
{
    private const uint ElderNpc = 20001;
    private readonly ConfigBed _config = new();
    private readonly Support.TaskBed _bed;
    private readonly List<(ServerType Server, int Cmd, IMessage Message)> _sent = [];

    public TaskHelperTests()
    {
        _config.PutSampleTables();
        _bed = new Support.TaskBed();
        // RpcSent is a static event; without the removal in Dispose, this instance would go on
        // collecting the messages of later tests.
        MessageMirror.RpcSent += Sent;
    }

    public void Dispose()
    {
        MessageMirror.RpcSent -= Sent;
        _bed.Dispose();
        _config.Dispose();
    }

    /// <summary>
    /// When [NPC] is present, every occurrence of it is filled and [MON] is left as it stands. The
    /// line mark [-n] is turned into a newline in the same pass. Blank, empty and null texts come
    /// back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Talk to [NPC] at [MON][-n]now", "Talk to 长老 at [MON]\nnow")]
    [InlineData("[NPC] and [NPC]", "长老 and 长老")]
    [InlineData(" ", " ")]
    [InlineData("", "")]
    [InlineData(null, null)]
    public void Only_the_first_wildcard_kind_is_filled_and_line_marks_break(string? desc, string? filled)
    {
        // The row's key is built from the NPC's name key and id, so ElderNpc resolves to this
        // text.
        LocalDataManager.Instance.M_LanguageCNData = LanguageDocumentWriter.Table<LanguageCNData>([new("Npc_Name_20001", "长老")]);

        Assert.Equal(filled, TaskHelper.WildCardStr(desc, ElderNpc));
    }

    [Fact]
    public void An_npc_without_a_row_leaves_the_wildcard_and_says_so_with_information_lines_off()
    {
        using var log = new LogCapture();
        // The missing row must be reported at Info level even though the general log switch is
        // off.
        SGF.Debuger.EnableLog = false;

        Assert.Equal("[NPC]!", TaskHelper.WildCardStr("[NPC]!", 999));
        Assert.Contains(log.TextsAt(LogLevel.Info), line => line.EndsWith("读取NPC 失败 id999", StringComparison.Ordinal));
    }

    [Fact]
    public void A_released_task_system_still_answers_from_its_configuration()
    {
        TaskManager.TaskConfigs!.typelist![2] = new Vexa.Client.Tasks.Task.TaskTypeInfo { IconPath = "Icon_Subline" };

        // Release drops the manager but not TaskManager.TaskConfigs, so the type icon can still be
        // looked up.
        TaskHelper.Release();

        Assert.Equal("Icon_Subline", TaskHelper.GetTaskTypeIcon(2));
    }

    [Fact]
    public void An_arrival_reports_every_registered_step_of_its_place_once()
    {
        TaskHelper.Register(1, 11, TaskHelper.Arrive, "4");
        TaskHelper.Register(2, 12, TaskHelper.Arrive, "5");
        TaskHelper.Register(3, 13, TaskHelper.Arrive, "4,9");

        TaskHelper.NoticeClientTaskChange(TaskHelper.Arrive, [4]);
        // Adds no report: steps 1 and 3 have already been sent for place 4, and step 2 waits for
        // 5, which is only the second value here. The first value is the place that counts, on
        // both sides.
        TaskHelper.NoticeClientTaskChange(TaskHelper.Arrive, [4, 5]);

        Assert.Equal([(1, 11), (3, 13)], Reported());
    }

    /// <summary>
    /// Values are compared position by position. A third value missing on both sides matches, as in
    /// "3,17", but one missing on a single side does not, even against 0. A piece that is not a
    /// number counts as 0, so "2,x,40" matches 2, 0, 40, and the values said may be strings or
    /// longs.
    /// </summary>
    [Theory]
    [InlineData("2,17,40", new object[] { 2, 17, 40 }, true)]
    [InlineData("2,17,17", new object[] { 2, 17, 40 }, false)]
    [InlineData("3,17", new object[] { 3, 17 }, true)]
    [InlineData("2,17,40", new object[] { 2, 17 }, false)]
    [InlineData("2,17", new object[] { 2, 17, 0 }, false)]
    [InlineData("2,x,40", new object[] { "2", "0", 40L }, true)]
    public void A_dialogue_matches_a_step_with_the_same_three_values(string parameters, object[] said, bool reported)
    {
        TaskHelper.Register(268632077, 5, TaskHelper.Dialogue, parameters);

        TaskHelper.NoticeClientTaskChange(TaskHelper.Dialogue, said);

        Assert.Equal(reported ? [(268632077, 5)] : [], Reported());
    }

    [Fact]
    public void An_unregistered_kind_hears_nothing()
    {
        TaskHelper.Register(1, 2, TaskHelper.Arrive, "4");
        // Step 3 was never registered, so this call must leave step 2 alone. The next call removes
        // the last step, and the map then keeps no empty entry for the kind.
        TaskHelper.UnRegister(1, 3, TaskHelper.Arrive);
        TaskHelper.UnRegister(1, 2, TaskHelper.Arrive);

        TaskHelper.NoticeClientTaskChange(TaskHelper.Arrive, [4]);

        Assert.Empty(Reported());
        Assert.Empty(TaskHelper.RunnigTaskMap);
    }

    [Fact]
    public void A_client_finished_step_goes_to_the_lobby_server_as_its_progress_change()
    {
        TaskHelper.ClientFinishTask(268632077, 5);

        var (server, cmd, message) = Assert.Single(_sent);
        Assert.Equal((ServerType.ServerTypeLobby, 5434), (server, cmd));
        // Comparing the serialized bytes pins the field numbers of the message as well as its
        // values.
        Assert.Equal(new byte[] { 0x08, 0x8d, 0x80, 0x8c, 0x80, 0x01, 0x10, 0x05 }, message.ToByteArray());
    }

    [Fact]
    public void A_task_is_numbered_among_its_group_by_its_place_in_the_chain()
    {
        // Added out of order on purpose: sorted by index the group is 5, 9, 12, so task 9 is
        // second of three. A task outside the group counts as 0 of 3, and group 0 gives no text at
        // all.
        foreach (uint index in (uint[])[12, 5, 9])
        {
            _bed.AddTask(Support.TaskBed.Id(1, 2, index)).Base!.GroupID = 4;
        }
        _bed.AddTask(Support.TaskBed.Id(1, 3, 1));

        Assert.Equal("(2/3)", TaskHelper.GetTaskProgressStr(Support.TaskBed.Id(1, 2, 9), 4));
        Assert.Equal("(0/3)", TaskHelper.GetTaskProgressStr(Support.TaskBed.Id(1, 3, 1), 4));
        Assert.Equal(string.Empty, TaskHelper.GetTaskProgressStr(Support.TaskBed.Id(1, 2, 9), 0));
    }

    /// <summary>
    /// Classes 4, 6 and 7 take the chapter name as label, while 0 and 8 have none. The plain form
    /// differs in its brackets, has no trailing space and is empty for class 7.
    /// </summary>
    [Theory]
    [InlineData(7, "[章] ", "")]
    [InlineData(6, "[章] ", "【章】")]
    [InlineData(4, "[章] ", "【章】")]
    [InlineData(8, "", "")]
    [InlineData(0, "", "")]
    public void A_chapter_class_is_labelled_by_its_chapter_and_the_plain_label_leaves_out_class_seven(int taskClass, string label, string plainLabel)
    {
        Assert.Equal(label, TaskHelper.GetTaskTypeName(taskClass, "章"));
        Assert.Equal(plainLabel, TaskHelper.GetTaskTypeNameNoColor(taskClass, "章"));
    }

    [Fact]
    public void The_first_classes_are_labelled_by_their_language_texts()
    {
        LocalDataManager.Instance.M_LanguageCNData = LanguageDocumentWriter.Table<LanguageCNData>([new("TaskLabel2", "支线")]);

        // Class 2 takes its label from the language row TaskLabel2, and the chapter name passed in
        // is ignored.
        Assert.Equal("[支线] ", TaskHelper.GetTaskTypeName(2, "章"));
        Assert.Equal("【支线】", TaskHelper.GetTaskTypeNameNoColor(2, "章"));
    }

    [Fact]
    public void A_running_step_keeps_the_empty_pieces_of_its_parameters()
    {
        // Empty pieces stay, so each later parameter keeps its position; "4,,9," gives four
        // pieces.
        Assert.Equal(["4", "", "9", ""], new TaskHelper.RunningTaskTarget(1, 2, TaskHelper.Arrive, "4,,9,").Args);
    }

    private void Sent(ServerType server, int cmd, IMessage message, bool encrypt, ulong entity, bool changeTarget) => _sent.Add((server, cmd, message));

    /// <summary>
    /// Reports keep the order in which they were sent; messages of other types are left out.
    /// </summary>
    private List<(int, int)> Reported() =>
        [.. _sent.Select(sent => sent.Message).OfType<TaskPropgressChange>().Select(change => (change.ID, change.Evts))];
}
