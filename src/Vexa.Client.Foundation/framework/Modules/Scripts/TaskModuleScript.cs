/*
 * Holds compile-time constants only, with no logic or state: the id that picks out the task module
 * and the message texts sent to it.
 */
namespace Vexa.Client.Config;

/// <summary>The task script module's id and the names of the messages the game sends it.</summary>
public static class TaskModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.TaskModule;

    /// <summary>
    /// Constants are compiled into the code that uses them, so a changed text reaches other
    /// assemblies only once they are rebuilt.
    /// </summary>
    public const string AcceptTaskReq = "AcceptTaskReq";
    public const string DropTaskReq = "DropTaskReq";
    public const string FreshTask = "FreshTask";
    public const string GetTaskRewardReq = "GetTaskRewardReq";
    /// <summary>
    /// WantedModuleScript declares the same text, so only the module id tells the two messages
    /// apart.
    /// </summary>
    public const string InformWantedWindow = "InformWantedWindow";
    public const string OnEndGve = "OnEndGve";
    public const string OnNpcTalk = "OnNpcTalk";
    public const string OnStartGve = "OnStartGve";
    public const string OnTrackerPressed = "OnTrackerPressed";
    public const string OnTrackerShown = "OnTrackerShown";
    public const string PlayBlackMovie = "PlayBlackMovie";
    public const string PlayImage = "PlayImage";
    public const string PlayPlot = "PlayPlot";
    public const string SubmitTaskReq = "SubmitTaskReq";
    public const string UpdateTaskData = "UpdateTaskData";
}
