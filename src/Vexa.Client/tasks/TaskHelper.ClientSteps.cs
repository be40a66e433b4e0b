using System.Globalization;
using ProtoMsg;
using Vexa.Client.Services;

namespace Vexa.Client.Tasks;

/// <summary>The task steps that only the client observes: the script side registers them, the client reports them.</summary>
public static partial class TaskHelper
{
    public delegate void ChangeTaskDelegate(int taskType, object?[]? args);

    public const int Dialogue = 1, Arrive = 7, Prologue = 10, Shady = 11;

    /// <summary>The dialogue kind whose event carries one value only.</summary>
    private const int SingleValueDialogue = 3;

    public static readonly Dictionary<int, ChangeTaskDelegate> TaskMap = [];

    /// <summary>The registered running steps of the client-finished kinds, by step kind; filled by the script side.</summary>
    public static readonly Dictionary<int, List<RunningTaskTarget>> RunnigTaskMap = [];

    /// <summary>One registered client-finished step and its parameters.</summary>
    public sealed class RunningTaskTarget
    {
        public int TaskID;
        public int EventID;
        public int TaskType;
        public List<string> Args;

        public RunningTaskTarget(int taskID, int eventID, int type, string arg)
        {
            TaskID = taskID;
            EventID = eventID;
            TaskType = type;
            Args = [.. (arg ?? string.Empty).Split(',')];
        }
    }

    private static void ResetClientSteps()
    {
        TaskMap.Clear();
        TaskMap[Dialogue] = OnDialogue;
        TaskMap[Arrive] = OnArrive;
        TaskMap[Prologue] = OnPrologue;
        TaskMap[Shady] = OnShady;
        RunnigTaskMap.Clear();
    }

    /// <summary>Registers a running step of a client-finished kind (the script side's call).</summary>
    public static void Register(int taskID, int eventID, int type, string arg)
    {
        if (!RunnigTaskMap.TryGetValue(type, out var steps))
        {
            RunnigTaskMap[type] = steps = [];
        }
        steps.Add(new RunningTaskTarget(taskID, eventID, type, arg));
    }

    public static void UnRegister(int taskID, int eventID, int type)
    {
        if (!RunnigTaskMap.TryGetValue(type, out var steps))
        {
            return;
        }
        int index = steps.FindIndex(step => step.TaskID == taskID && step.EventID == eventID);
        if (index < 0)
        {
            return;
        }
        steps.RemoveAt(index);
        if (steps.Count == 0)
        {
            RunnigTaskMap.Remove(type);
        }
    }

    /// <summary>Reports that the player did something a registered step may wait for.</summary>
    public static void NoticeClientTaskChange(int taskType, object?[]? args)
    {
        if (RunnigTaskMap.Count > 0 && TaskMap.TryGetValue(taskType, out var handler))
        {
            handler(taskType, args);
        }
    }

    /// <summary>Tells the lobby server that the step is done on the client; the server checks that it runs.</summary>
    public static void ClientFinishTask(int taskID, int eventid) =>
        TaskRequests.ToLobby(new TaskPropgressChange { ID = taskID, Evts = eventid });

    /// <summary>The parameters of a step joined by commas, as the script side registers them.</summary>
    public static string JoinPramas(TaskTarget step) => string.Join(',', step.Pramas ?? []);

    public static void DoFinishTaskEvent(int eventid) => GlobalFunctionManager.Instance.DoFunction(eventid, 0);

    public static void OnArrive(int taskType, object?[]? args) => MatchFirstParameter(Arrive, taskType, args);

    public static void OnPrologue(int taskType, object?[]? args) => MatchFirstParameter(Prologue, taskType, args);

    public static void OnShady(int taskType, object?[]? args) => MatchFirstParameter(Shady, taskType, args);

    public static void OnDialogue(int taskType, object?[]? args)
    {
        if (taskType != Dialogue || args is not { Length: >= 2 } || !RunnigTaskMap.TryGetValue(Dialogue, out var steps))
        {
            return;
        }
        int kind = ToInt(args[0]);
        if (kind != SingleValueDialogue && args.Length < 3)
        {
            return;
        }
        var said = kind == SingleValueDialogue ? (kind, 0, ToInt(args[1])) : (kind, ToInt(args[1]), ToInt(args[2]));
        foreach (var step in steps.ToArray())
        {
            if (DialogueValues(step.Args) is { } wanted && wanted == said)
            {
                ClientFinishTask(step.TaskID, step.EventID);
            }
        }
    }

    // A step's (kind, second, third) values, read as its event's are; null when it has too few parameters.
    private static (int, int, int)? DialogueValues(List<string> args)
    {
        if (args.Count < 2)
        {
            return null;
        }
        int kind = Parse(args[0]);
        if (kind == SingleValueDialogue)
        {
            return (kind, 0, Parse(args[1]));
        }
        return args.Count < 3 ? null : (kind, Parse(args[1]), Parse(args[2]));
    }

    private static void MatchFirstParameter(int kind, int taskType, object?[]? args)
    {
        if (taskType != kind || args is not { Length: 1 } || !RunnigTaskMap.TryGetValue(kind, out var steps))
        {
            return;
        }
        int value = ToInt(args[0]);
        foreach (var step in steps.ToArray())
        {
            if (step.Args.Count >= 1 && Parse(step.Args[0]) == value)
            {
                ClientFinishTask(step.TaskID, step.EventID);
            }
        }
    }

    private static int Parse(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private static int ToInt(object? value) => value switch
    {
        null => 0,
        string text => Parse(text),
        IConvertible number => TryConvert(number),
        _ => 0,
    };

    private static int TryConvert(IConvertible number)
    {
        try
        {
            return number.ToInt32(CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is OverflowException or FormatException or InvalidCastException)
        {
            return 0;
        }
    }
}
