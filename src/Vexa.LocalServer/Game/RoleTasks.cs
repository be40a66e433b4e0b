using Vector3 = System.Numerics.Vector3;
using Google.Protobuf;
using Microsoft.Extensions.Logging;
using ProtoMsg;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The tasks of one role in the world: taken at the Elder, advanced by the talks the client reports and the kills
/// the server counts, handed in for their rewards. Every change is kept at once; a refused request is answered
/// with its code (where the protocol has one) and logged. The tasks are taken from the store (which holds them in
/// memory) under the role's gate for each request and kept before the gate opens, so however many connections and steps act for one role, each
/// judges what the one before left: a task is rewarded once.
/// </summary>
public sealed class RoleTasks
{
    private const int Running = (int)TaskStateEnum.TaskStageRunning;
    private const int Finished = (int)TaskStateEnum.TaskStageFinished;
    private const int Rewarded = (int)TaskStateEnum.TaskStateGetReward;
    private const int TaskClasses = 7;
    private const int MaxGuideSign = 255;
    private const string SundryRecord = "usersundry";

    private readonly TaskStore _store;
    private readonly RoleStore _roles;
    private readonly UserSettingStore _settings;
    private readonly object _gate;
    private readonly RoleBag? _bag;
    private readonly RoleCurrencies? _currencies;
    private readonly RoleExperience? _experience;
    private readonly ulong _pid;
    private readonly ILogger _log;

    /// <param name="bag">Where the item rewards of a handed-in task go; none: they are only announced.</param>
    /// <param name="currencies">Where its currency rewards go; none: they are only announced.</param>
    /// <param name="experience">Where its experience rewards go; none: they are only announced.</param>
    public RoleTasks(LocalStorage storage, ulong pid, ILogger log, RoleBag? bag = null, RoleCurrencies? currencies = null, RoleExperience? experience = null)
    {
        _store = storage.Tasks;
        _roles = storage.Roles;
        _settings = storage.UserSettings;
        _gate = storage.Gates.Of(pid);
        _bag = bag;
        _currencies = currencies;
        _experience = experience;
        _pid = pid;
        _log = log;
    }

    /// <summary>The role's task record of the entry: running tasks per class and the bits of the rewarded ones.</summary>
    public TaskMD Record()
    {
        var held = Held();
        var record = new TaskMD { PID = _pid };
        var runs = new[] { record.MainRunList = new(), record.SubRunList = new(), record.BioRunList = new(), record.DayRunList = new(), record.GuideRunList = new(), record.OtherRunList = new(), record.NPCChallengeRunList = new() };
        var ends = new[] { record.MainEndList = new(), record.SubEndList = new(), record.BioEndList = new(), record.DayEndList = new(), record.GuideEndList = new(), record.OtherEndList = new(), record.NPCChallengeEndList = new() };
        int words = SampleTasks.All.Max(task => task.Chain) + 1;
        foreach (var end in ends)
        {
            end.ArrayLen = words;
            end.Data.Add(new ulong[words]);
        }

        foreach (var task in held.Values)
        {
            if (SampleTasks.Find(task.TaskId) is not { Class: >= 1 and <= TaskClasses } sample)
            {
                continue;
            }

            if (task.State == Rewarded)
            {
                ends[sample.Class - 1].Data[sample.Chain] |= 1UL << (sample.Number & 63);
            }
            else
            {
                runs[sample.Class - 1].Tasks[(int)task.TaskId] = Progress(sample, task);
            }
        }

        return record;
    }

    /// <summary>The partners the role's handed-in tasks gave, for the entry's push.</summary>
    public IEnumerable<long> GivenPartners() =>
        Held().Values.Where(task => task.State == Rewarded).Select(task => SampleTasks.Find(task.TaskId)?.Partner ?? 0).Where(partner => partner != 0);

    /// <summary>The announcement of the current ring of daily tasks; its extra reward is never taken here.</summary>
    public static RingTaskNtf RingNotice()
    {
        var notice = new RingTaskNtf();
        notice.TaskIDs.Add(SampleTasks.Ring.Select(id => (int)id));
        return notice;
    }

    /// <summary>A task request of the client, with where its player stands; the messages to answer it with.</summary>
    public IReadOnlyList<(ushort Cmd, IMessage Message)> Handle(ushort cmd, byte[] message, Vector3 player, Func<uint, NpcPlace?> npcs) => cmd switch
    {
        GameCommand.AcceptTaskReq => Accept(AcceptTaskReq.Parser.ParseFrom(message).ID),
        GameCommand.SubmitTaskReq => Submit(SubmitTaskReq.Parser.ParseFrom(message).ID, player, npcs),
        GameCommand.TaskPropgressChange => Observed(TaskPropgressChange.Parser.ParseFrom(message), player, npcs),
        GameCommand.GuideSignSetReq => SaveGuideSign(GuideSignSetReq.Parser.ParseFrom(message).Index),
        _ => [],
    };

    /// <summary>
    /// The pushed sundry record of the entry: one bit per tutorial flag, set for those the role finished, and the
    /// role's privacy switches, which the settings window shows and writes its answers into.
    /// </summary>
    public DBUpUserDatasReq Sundry()
    {
        var bits = new byte[(MaxGuideSign / 8) + 1];
        foreach (var flag in _store.GuideSigns(_pid))
        {
            // The table is another program's to write as well: a flag the record cannot hold is passed over.
            if (flag is < 1 or > MaxGuideSign)
            {
                _log.LogWarning("role {Role}: kept tutorial flag {Flag} out of range, passed over", _pid, flag);
                continue;
            }

            bits[flag / 8] |= (byte)(1 << (flag % 8));
        }

        var sundry = new UserSundryMD
        {
            PID = _pid,
            GuideSign = new BaseBinary { OneDataBitNum = 1, ArrayLen = bits.Length, Data = ByteString.CopyFrom(bits) },
            UserSetting = _settings.Record(_pid),
        };
        var push = new DBUpUserDatasReq { PID = _pid };
        push.DBList.Add(new DBDataModel { KeyName = SundryRecord, MsgContent = sundry.ToByteString() });
        return push;
    }

    /// <summary>Keeps a tutorial flag the client finished and confirms it.</summary>
    public IReadOnlyList<(ushort Cmd, IMessage Message)> SaveGuideSign(int index)
    {
        if (index is < 1 or > MaxGuideSign)
        {
            _log.LogWarning("role {Role}: tutorial flag {Flag} refused, out of range", _pid, index);
            return [];
        }

        _store.SetGuideSign(_pid, index);
        return [(GameCommand.GuideSignSetRet, new GuideSignSetRet { Index = index })];
    }

    /// <summary>Whether the role took the task, whatever became of it since.</summary>
    public bool Took(uint id)
    {
        lock (_gate)
        {
            return Held().ContainsKey(id);
        }
    }

    /// <summary>Takes a task, judged by the role's level as it stands now.</summary>
    public IReadOnlyList<(ushort Cmd, IMessage Message)> Accept(int id)
    {
        lock (_gate)
        {
            return AcceptHeld(id, Held());
        }
    }

    private IReadOnlyList<(ushort Cmd, IMessage Message)> AcceptHeld(int id, Dictionary<uint, StoredTask> tasks)
    {
        // The role's level is read last, only for a task it may take otherwise.
        var refusal = SampleTasks.Find((uint)id) switch
        {
            null => AcceptTaskAck.Types.ResultType.NoConfig,
            { } sample when tasks.ContainsKey(sample.Id) => AcceptTaskAck.Types.ResultType.AlreadyAccepted,
            { } sample when sample.PreTaskId != 0 && StateOf(tasks, sample.PreTaskId) != Rewarded => AcceptTaskAck.Types.ResultType.PreTaskNoFinish,
            { } sample when (_roles.Find(_pid)?.Level ?? 0) < sample.Level => AcceptTaskAck.Types.ResultType.ConditionError,
            _ => AcceptTaskAck.Types.ResultType.Ok,
        };
        if (refusal != AcceptTaskAck.Types.ResultType.Ok)
        {
            _log.LogWarning("role {Role}: accepting task {Task} refused, {Code}", _pid, id, refusal);
            return [(GameCommand.AcceptTaskAck, new AcceptTaskAck { Ret = refusal, ID = id })];
        }

        var taken = SampleTasks.Find((uint)id)!;
        var task = Keep(tasks, new StoredTask(taken.Id, Running, taken.Steps.ToDictionary(step => step.Id, _ => 0L)));
        _log.LogInformation("role {Role}: task {Task} accepted", _pid, id);
        return [(GameCommand.AcceptTaskAck, new AcceptTaskAck { Ret = AcceptTaskAck.Types.ResultType.Ok, ID = id }), Notice(taken, task)];
    }

    /// <summary>A step the client observed: counted only for a running talk step of a running task, by the NPC.</summary>
    public IReadOnlyList<(ushort Cmd, IMessage Message)> Observed(TaskPropgressChange change, Vector3 player, Func<uint, NpcPlace?> npcs)
    {
        lock (_gate)
        {
            return ObservedHeld(change, player, npcs, Held());
        }
    }

    private IReadOnlyList<(ushort Cmd, IMessage Message)> ObservedHeld(TaskPropgressChange change, Vector3 player, Func<uint, NpcPlace?> npcs, Dictionary<uint, StoredTask> tasks)
    {
        var sample = SampleTasks.Find((uint)change.ID);
        var step = sample?.Step(change.Evts);
        string? refusal = sample is null || step is null ? "no such task step"
            : StateOf(tasks, sample.Id) != Running ? "task not running"
            : step.Kind != SampleStepKind.Dialogue ? "step not observed by the client"
            : tasks[sample.Id].Progress.GetValueOrDefault(step.Id) >= step.Needed ? "step already done"
            : npcs(step.Targets[0]) is not { } npc || Ground.Distance(player, npc.Position) > npc.Range ? "player not by the NPC"
            : null;
        if (refusal is not null)
        {
            _log.LogWarning("role {Role}: step {Step} of task {Task} refused, {Reason}", _pid, change.Evts, change.ID, refusal);
            return [];
        }

        return [Advance(tasks, sample!, step!)];
    }

    /// <summary>A kill of a monster of that configuration advances every running step that counts it.</summary>
    public IReadOnlyList<(ushort Cmd, IMessage Message)> Killed(uint monsterId)
    {
        lock (_gate)
        {
            return KilledHeld(monsterId, Held());
        }
    }

    private IReadOnlyList<(ushort Cmd, IMessage Message)> KilledHeld(uint monsterId, Dictionary<uint, StoredTask> tasks)
    {
        var notices = new List<(ushort, IMessage)>();
        foreach (var task in tasks.Values.ToArray())
        {
            if (task.State != Running || SampleTasks.Find(task.TaskId) is not { } sample)
            {
                continue;
            }

            var step = sample.Steps.FirstOrDefault(step => step.Kind == SampleStepKind.KillMonster && step.Targets.Contains(monsterId)
                && task.Progress.GetValueOrDefault(step.Id) < step.Needed);
            if (step is not null)
            {
                notices.Add(Advance(tasks, sample, step));
            }
        }

        return notices;
    }

    /// <summary>
    /// Hands a finished task in for its rewards, with where its player stands: a task already rewarded, or not
    /// finished, is refused, and so is one of an NPC the player is not by, for it is handed in at the NPC's talk.
    /// </summary>
    public IReadOnlyList<(ushort Cmd, IMessage Message)> Submit(int id, Vector3 player, Func<uint, NpcPlace?> npcs)
    {
        lock (_gate)
        {
            return SubmitHeld(id, player, npcs, Held());
        }
    }

    private IReadOnlyList<(ushort Cmd, IMessage Message)> SubmitHeld(int id, Vector3 player, Func<uint, NpcPlace?> npcs, Dictionary<uint, StoredTask> tasks)
    {
        var sample = SampleTasks.Find((uint)id);
        var refusal = sample is null ? SubmitTaskAck.Types.ResultType.NoConfig
            : StateOf(tasks, sample.Id) switch
            {
                Finished => SubmitTaskAck.Types.ResultType.Ok,
                Running => SubmitTaskAck.Types.ResultType.NoFinish,
                _ => SubmitTaskAck.Types.ResultType.NoAccepted,
            };
        if (refusal != SubmitTaskAck.Types.ResultType.Ok)
        {
            _log.LogWarning("role {Role}: handing in task {Task} refused, {Code}", _pid, id, refusal);
            return [(GameCommand.SubmitTaskAck, new SubmitTaskAck { Ret = refusal, ID = id })];
        }

        if (sample!.Npc != 0 && (npcs(sample.Npc) is not { } npc || Ground.Distance(player, npc.Position) > npc.Range))
        {
            // The protocol has no code for it; the task stays finished, to be handed in at the NPC.
            _log.LogWarning("role {Role}: handing in task {Task} refused, player not by NPC {Npc}", _pid, id, sample.Npc);
            return [(GameCommand.SubmitTaskAck, new SubmitTaskAck { Ret = SubmitTaskAck.Types.ResultType.NoFinish, ID = id })];
        }

        var done = Keep(tasks, tasks[sample.Id] with { State = Rewarded });
        _log.LogInformation("role {Role}: task {Task} done and rewarded", _pid, id);
        var reward = new TaskRewardNtf();
        reward.Reward.Add(sample.Rewards.Select(item => new BaseItemData { Index = item.Item, Count = item.Count }));
        reward.HideReward.Add(sample.HiddenRewards.Select(item => new BaseItemData { Index = item.Item, Count = item.Count }));
        var answers = new List<(ushort, IMessage)>
        {
            (GameCommand.SubmitTaskAck, new SubmitTaskAck { Ret = SubmitTaskAck.Types.ResultType.Ok, ID = id }),
            (GameCommand.TaskRewardNtf, reward),
            Notice(sample, done),
        };
        var rewards = sample.Rewards.Concat(sample.HiddenRewards).ToList();
        if (_bag is not null)
        {
            answers.AddRange(_bag.Add(rewards.Where(item => !RoleCurrencies.IsCurrency(item.Item) && !RoleExperience.IsExperience(item.Item))));
        }

        if (_currencies?.Add(rewards) is { } raised)
        {
            answers.Add((GameCommand.PropSyncList, raised));
        }

        if (_experience?.Add(rewards) is { } grown)
        {
            answers.Add((GameCommand.PropSyncList, grown));
        }

        if (sample.Partner != 0)
        {
            answers.Add((GameCommand.DBUpUserDatasReq, SamplePartner.Given(_pid, sample.Partner)));
            answers.Add((GameCommand.PartnerConcretizeRet, SamplePartner.Appears(sample.Partner)));
            _log.LogInformation("role {Role}: task {Task} gives partner {Partner}", _pid, id, sample.Partner);
        }

        return answers;
    }

    private (ushort, IMessage) Advance(Dictionary<uint, StoredTask> tasks, SampleTask sample, SampleTaskStep step)
    {
        var task = tasks[sample.Id];
        var progress = new Dictionary<int, long>(task.Progress) { [step.Id] = task.Progress.GetValueOrDefault(step.Id) + 1 };
        bool allDone = sample.Steps.All(each => progress.GetValueOrDefault(each.Id) >= each.Needed);
        return Notice(sample, Keep(tasks, new StoredTask(sample.Id, allDone ? Finished : Running, progress)));
    }

    // The role's tasks as the store holds them now.
    private Dictionary<uint, StoredTask> Held() => _store.Load(_pid).ToDictionary(task => task.TaskId);

    private StoredTask Keep(Dictionary<uint, StoredTask> tasks, StoredTask task)
    {
        _store.Save(_pid, task);
        tasks[task.TaskId] = task;
        return task;
    }

    private static int? StateOf(Dictionary<uint, StoredTask> tasks, uint taskId) => tasks.TryGetValue(taskId, out var task) ? task.State : null;

    private static (ushort, IMessage) Notice(SampleTask sample, StoredTask task)
    {
        var notice = new NoticeTasks();
        notice.Data.Add(Progress(sample, task));
        return (GameCommand.NoticeTasks, notice);
    }

    private static TaskPropgress Progress(SampleTask sample, StoredTask task)
    {
        var progress = new TaskPropgress { TaskID = (int)task.TaskId, State = (TaskStateEnum)task.State };
        foreach (var step in sample.Steps)
        {
            progress.Propgress.Add(new TaskProgressData { Condition = step.Id, CurProgress = task.Progress.GetValueOrDefault(step.Id) });
        }

        return progress;
    }
}
