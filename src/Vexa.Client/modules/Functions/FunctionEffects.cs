/*
 * Turns configured effects, stored as a function type plus comma-separated argument text, into
 * calls on tasks, widgets, modules, cameras and scenes. Register must run first: it hands
 * GlobalFunctionManager one callback per function type, and the manager later calls back with the
 * effect id, the text, a completion callback and an entity id. A handler parses the text with the
 * small helpers at the bottom, starts the work and returns a bool, where false means the text was
 * refused or something it needs was not found. Handlers that finish at once call the completion
 * callback; several others hand the effect id on with the work instead.
 */
using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Client.Services;
using Vexa.Client.Tasks;
using Vexa.Client.UI;
using Vexa.Client.World;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProjectDef;
using FunctionType = Vexa.Client.Tasks.Task.FunctionType;

namespace VexaProject.Module;

/// <summary>
/// The client's handlers of configured effects, one per function type. Each reads its argument text, starts its
/// work and, where the work is over at once, completes the effect; the others end through the effect-end events.
/// </summary>
public static partial class FunctionEffects
{
    public const string PartnerJoinWidget = "VexaWorld/Prefab/PartnerJoinWidget";
    public const string FakePartnerWidget = "Tutorial/Prefab/FakePartnerWidget";

    /// <summary>Fills the dispatcher's handler table.</summary>
    public static void Register(GlobalFunctionManager functions)
    {
        // Adapts a handler that does not care about its type to the manager's signature. A call
        // arriving with a different type answers false before the handler runs, so no work starts
        // and done stays uncalled.
        void On(FunctionType type, Func<int, string, Action<object?>?, ulong, bool> handler) =>
            functions.SetFunctionEvent((int)type, (kind, effectId, args, done, entityId) => kind == (int)type && handler(effectId, args, done, entityId));

        // Completes without reading its text, so any argument is accepted here.
        On(FunctionType.ReleaseSkill, (_, _, done, _) => Complete(done));
        // The && chains in this table run left to right and stop at the first false: text that
        // does not parse starts no work and never reaches Complete. Here done runs as soon as
        // AcceptTaskReq returns.
        On(FunctionType.ReciveTask, (_, args, done, _) => Number(args, out int task) && Do(() => TaskHelper.AcceptTaskReq(task)) && Complete(done));
        On(FunctionType.FinishTask, (_, args, done, _) => Numbers(args, 2, out var p) && Do(() => TaskHelper.ClientFinishTask(p[0], p[1])) && Complete(done));
        // EnterMirror reports nothing back, so the effect completes even when the world module is
        // absent and no request went out.
        On(FunctionType.EntityLevel, (_, args, done, _) => Number(args, out int map) && Do(() => EnterMirror(map)) && Complete(done));
        // Registered without the On wrapper because Dialogue tests the type itself and logs a
        // mismatch, which the wrapper would swallow silently.
        functions.SetFunctionEvent((int)FunctionType.Dialogue, Dialogue);
        // done is ignored here; the effect id travels with the movie, so returning true means
        // started, not finished.
        On(FunctionType.PlayBlack, (effectId, args, _, _) => Number(args, out int id) && Do(() => TaskHelper.PlayBlackMovie(id, effectId)));
        // Completion waits for the timeline's own callback, and done then receives the effect id
        // rather than the 0 that Complete passes.
        On(FunctionType.PlayTimeline, (effectId, args, done, _) =>
            Number(args, out int id) && Do(() => TimelineManager.Instance.PlayTimeline(id, effectId, _ => done?.Invoke(effectId))));
        On(FunctionType.PlayPlot, (effectId, args, _, _) => Number(args, out int id) && Do(() => TaskHelper.PlayPlot(id, effectId, true)));
        On(FunctionType.PlayImage, (effectId, args, _, _) => Number(args, out int id) && Do(() => TaskHelper.PlayImage(id, effectId)));
        On(FunctionType.OpenNpcShop, (_, args, _, _) => Number(args, out int shop) && Send(ShopModuleScript.Id, ShopModuleScript.OnOpenNpcShop, shop));
        On(FunctionType.ChangeNpcState, (_, args, _, _) =>
            Numbers(args, 2, out var p) && Do(() => ClientNpcManager.Instance.TranslateState(p[0], (StateEnum)p[1])));
        On(FunctionType.ClientSendModuleMsg, (_, args, _, _) => ModuleMessage(args));
        On(FunctionType.ActiveSceneCam, (effectId, args, _, _) => ActiveSceneCam(effectId, args));
        On(FunctionType.ModifyEntityTempVisibility, (_, args, _, _) => TempVisibility(args));
        On(FunctionType.PlayAnimation, (_, args, _, _) => PlayNpcAnimation(functions, args));
        On(FunctionType.PlayFx, (_, args, _, _) => PlayNpcEffect(args));
        // Without a tutorial module this answers false, while EndGuide below uses a
        // null-conditional call and answers true in the same situation.
        On(FunctionType.TriggerGuide, (_, args, _, _) => Number(args, out int id) && Tutorial() is { } tutorial && Do(() => tutorial.TestTutorial(id)));
        On(FunctionType.ShowMessage, (_, args, _, _) => Number(args, out int id) && Do(() => ShowClientMessage(id)));
        On(FunctionType.ChangeSceneObjState, (_, args, _, _) => Numbers(args, 2, out var p) && Do(() => SceneObjectState.ChangeState(p[0], (SObjStateEnum)p[1])));
        On(FunctionType.NpcMove, (effectId, args, _, _) =>
            Numbers(args, 4, out var p) && Do(() => ClientNpcManager.Instance.NpcMove(p[0], p[1], p[2], p[3], effectId)));
        On(FunctionType.ScreenImpulse, (_, args, _, _) => Do(() => ImpulseShot.Fire(args, functions)));
        // Uses ReadInt, so text that is not a number throws instead of answering false as the
        // neighbouring handlers do.
        On(FunctionType.PlayPv, (effectId, args, _, _) => PlayVideo(ReadInt(args), effectId));
        On(FunctionType.SystemGuide, (effectId, args, _, _) => Number(args, out int guide) && Do(() => SystemGuide(effectId, guide)));
        On(FunctionType.PartnerDialog, (_, args, _, _) => PartnerDialog(args));
        On(FunctionType.ChanageSceneTransitionData, (effectId, args, _, _) => SceneTransition(functions, effectId, args));
        On(FunctionType.FakePartnerUI, (_, args, _, _) => FakePartner(args));
        On(FunctionType.Transition, (effectId, args, _, _) => Number(args, out int n) && Send(AvgLuaModuleScript.Id, AvgLuaModuleScript.OnTransition, n, effectId));
        On(FunctionType.PartnerJoin, (effectId, args, _, _) => Number(args, out int partner) && Do(() => PartnerJoin(effectId, partner)));
        On(FunctionType.PartnerLevel, (_, args, _, _) => Number(args, out int partner) && PartnerLeft(partner));
        // True only says the box was requested. The effect ends later, inside the answer callback,
        // and only for the answer "SURE"; another answer does nothing in this callback.
        On(FunctionType.ShowMessageBox, (effectId, args, _, _) => Number(args, out int box) && Do(() => UIAPI.ShowMsgBox(box, answer =>
        {
            if (answer == "SURE")
            {
                functions.EndEffect(effectId, 0);
            }
        })));
        On(FunctionType.EndGuide, (_, args, _, _) => Number(args, out int id) && Do(() => Tutorial()?.EndGuide(id)));
        On(FunctionType.PlayEffectFormPlayerToPoint, (_, args, _, _) => Floats(args));
        // The second number is a switch compared with 1: "12,1" sends play 12 with true, "12,0" or
        // "12,5" sends it with false.
        On(FunctionType.ScenePlaysControl, (_, args, _, _) => Numbers(args, 2, out var p) && Send(ModuleDef.Name.ScenePlayModule, "OnSetPlayState", p[0], p[1] == 1));
        On(FunctionType.ShowEnterDungeonMenu, (_, args, _, _) => Single(args, out int n) && Send(EctypeEntranceModuleScript.Id, EctypeEntranceModuleScript.OnShowEnterDungeonMenu, n));
        On(FunctionType.ShowMindRepair, (_, args, _, _) => Single(args, out int n) && Send(MindRepairModuleScript.Id, MindRepairModuleScript.OnOpenMindRepairWindow, n));
    }

    private static bool Dialogue(int type, int effectId, string args, Action<object?>? done, ulong entityId)
    {
        if (type != (int)FunctionType.Dialogue)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "类型不匹配 {0}", type));
            return false;
        }

        if (string.IsNullOrEmpty(args))
        {
            Debuger.LogWarning(" 参数异常 " + args);
            return false;
        }

        if (!int.TryParse(args, NumberStyles.Integer, CultureInfo.InvariantCulture, out int dialogue))
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, " 参数异常 {0}", 0));
            return false;
        }

        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, " 开始对话 {0}", dialogue));
        // The row only supplies the type for the progress step; a dialogue without a row skips
        // that step and is still opened below.
        if (LocalDataManager.Instance.GetCommonDialogDataCell(dialogue) is { } row)
        {
            // Type 2 and dialogue 501 give "1_2_501_1".
            NewPlayerStep("1_{0}_{1}_1", row.Dialog_type, dialogue);
        }

        // The effect id goes along with the message because done is not called here; the true
        // returned below says the message was sent, not that the dialogue opened.
        ModuleManager.Instance.SendMessage(AvgLuaModuleScript.Id, AvgLuaModuleScript.OnOpenAvg, [dialogue, effectId, entityId]);
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, " 执行对话 {0} 又没成功我并不知道了", dialogue));
        return true;
    }

    private static bool ModuleMessage(string args)
    {
        // The first part names the module and the second its message, for example
        // "SomeModule,OnSomething". Further parts are ignored, and the message is sent without
        // arguments.
        var parts = args.Split(',');
        if (parts.Length < 2 || parts[0].Length == 0 || parts[1].Length == 0)
        {
            return false;
        }

        ModuleManager.Instance.SendMessage(ModuleDef.GetModuleName(parts[0]), parts[1], null);
        return true;
    }

    private static bool ActiveSceneCam(int effectId, string args)
    {
        // An unreadable camera number only skips the event; the progress step is still recorded
        // and the answer is still true.
        if (int.TryParse(args, NumberStyles.Integer, CultureInfo.InvariantCulture, out int camera))
        {
            GlobalEvent.OnActiveSceneVirtualCamera.Invoke(camera, effectId);
        }

        NewPlayerStep("7_{0}", effectId);
        return true;
    }

    private static bool TempVisibility(string args)
    {
        var parts = args.Split(',');
        if (parts.Length < 3 || !Int(parts[0], out int kind) || !Int(parts[1], out int id))
        {
            return false;
        }

        // Kinds other than 1 and 2 are not refused: they go out as None. "1,305,1" raises the
        // event for Npc 305 with true. The third part is compared as exact text, so "true" or " 1"
        // counts as false.
        var type = kind switch { 1 => E_EntityType.Npc, 2 => E_EntityType.Interact, _ => E_EntityType.None };
        GlobalEvent.OnEntityTempVisibityChange.Invoke(type, id, parts[2] == "1");
        return true;
    }

    private static bool PartnerDialog(string args)
    {
        var parts = args.Split(',');
        if (parts.Length < 2 || !Int(parts[0], out int index) || !Int(parts[1], out int dialogue))
        {
            return false;
        }

        // The partner is optional: "2,88" raises the event with partner 0. A third part that is
        // present must parse, so "2,88," is refused because its last part is empty.
        int partner = 0;
        if (parts.Length > 2 && !Int(parts[2], out partner))
        {
            return false;
        }

        GlobalEvent.OnPartnerDialog.Invoke(index, dialogue, partner);
        return true;
    }

    private static bool PlayVideo(int videoId, int effectId) => OpenVideo(videoId, effectId, null, queued: false) is not null;

    /// <summary>
    /// Returns the video's row so that a caller can both test for success and log its path; null
    /// means no such row, and then no widget is opened. onEnd is handed to the widget as its
    /// CallBack.
    /// </summary>
    private static PvListDataCell? OpenVideo(int videoId, int effectId, Action? onEnd, bool queued)
    {
        if (LocalDataManager.Instance.GetPvListDataCell(videoId) is not { } row)
        {
            return null;
        }

        var video = new PlayVideoWidgetArgs
        {
            PvCfgID = row.ID,
            EffectID = effectId,
            SoundEventName = row.SoundEventName ?? string.Empty,
            IsShowSkipBtn = row.IsSkip,
            IsInBalack = row.IsInBalack,
            IsOutBlack = row.IsOutBlack,
            CallBack = onEnd,
        };
        // Only these two language values choose a path; for another value Path keeps what the args
        // object was created with.
        switch (LanguageManager.Instance.GetLanguageType())
        {
            case 2:
                video.Path = row.PvPathEN ?? string.Empty;
                break;
            case 1:
                video.Path = row.PvPath ?? string.Empty;
                break;
        }

        // The video covers the HUD, so it opens first among the widgets, on the HUD white list and as a top widget,
        // where its own close looks for it.
        if (queued)
        {
            UIManager.Instance.OpenQueueWidget(UIDef.PlayVideoWidget, null, true, video, null, MainPageCommond.HideNone, true, true);
        }
        else
        {
            UIManager.Instance.OpenWidgetAsync(UIDef.PlayVideoWidget, null, true, video, null, MainPageCommond.HideNone, true, true);
        }

        return row;
    }

    /// <summary>
    /// Takes three numbers: mode, map and video. "1,1001,7" queues video 7 and preloads map 1001 as
    /// PreLoadPV; "0,1001,0" preloads the same map as PreLoadFadeWhite. The third number must be
    /// readable even in the mode that does not use it.
    /// </summary>
    private static bool SceneTransition(GlobalFunctionManager functions, int effectId, string args)
    {
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "新手关新流程 预加载={0} args={1} ", ServerTime, args));
        if (!Numbers(args, 3, out var p))
        {
            return false;
        }

        LoadSceneType load;
        if (p[0] == 1)
        {
            // An unknown video stops the transition here, before a preload is set. The callback
            // given to the widget is the manager's NoticeServerBevStart.
            if (OpenVideo(p[2], effectId, functions.NoticeServerBevStart, queued: true) is not { } row)
            {
                return false;
            }

            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "新手关新流程 时间={0} 播放PV={1}", ServerTime, row.PvPath));
            load = LoadSceneType.PreLoadPV;
        }
        else
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "新手关新流程 时间={0} 播放闪白 ", ServerTime));
            load = LoadSceneType.PreLoadFadeWhite;
        }

        // Needs both a map row and a non-null name. In mode 1 the video has already been queued by
        // now, so a false answer from here does not mean that nothing was started.
        if (LocalDataManager.Instance.GetMapBaseDataCell(p[1]) is not { MapName: { } map })
        {
            return false;
        }

        VexaScenesManager.Instance.SetPreLoadScene(map, load);
        return true;
    }

    private static bool FakePartner(string args)
    {
        var parts = args.Split(',');
        if (parts.Length != 2)
        {
            return false;
        }

        // Read before the page is examined, so an unreadable flag throws whichever page is
        // showing.
        int flag = ReadInt(parts[1]);
        // On another page nothing is opened or closed, yet the effect still counts as handled.
        // Flag 1 opens the widget with the first part as its text argument; other numbers close it
        // under the same root it was opened in.
        if (UIManager.Instance.M_Current_UIPage is VexaWorldPage { M_DownRightRoot: var root })
        {
            if (flag == 1)
            {
                UIManager.Instance.OpenWidgetAsync(FakePartnerWidget, arg: parts[0], parent: root);
            }
            else
            {
                UIManager.Instance.CloseWidget(FakePartnerWidget, root);
            }
        }

        return true;
    }

    private static void PartnerJoin(int effectId, int partner)
    {
        NewPlayerStep("4_{0}", effectId);
        UIManager.Instance.OpenWidgetAsync(PartnerJoinWidget, arg: partner);
    }

    /// <summary>
    /// Does nothing when the module is missing or has another type.
    /// </summary>
    private static void EnterMirror(int map) =>
        (ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule) as VexaWorldModule)?.SendFBChangeReq(
            (int)ChangeReason.Instance, map, (int)SpaceType.SpaceMirror, 0, 0, false);

    /// <summary>
    /// An id without a row shows nothing, and the caller still answers true.
    /// </summary>
    private static void ShowClientMessage(int id)
    {
        if (LocalDataManager.Instance.GetCRetMsgDataCell(id) is { } row)
        {
            Frame.Util.ShowMessage(row.Note, row.MsgType);
        }
    }

    private static TutorialModule? Tutorial() => ModuleManager.Instance.GetModule(ModuleDef.Name.TutorialModule) as TutorialModule;

    /// <summary>
    /// Answers true whatever the receiver does, which lets it stand as the last link of a handler's
    /// &amp;&amp; chain.
    /// </summary>
    private static bool Send(ModuleDef.Name module, string method, params object?[] args)
    {
        ModuleManager.Instance.SendMessage(module, method, args);
        return true;
    }

    private static void NewPlayerStep(string format, params object[] values) =>
        GameManager.Instance.EventPreNewPlayerEvent(string.Format(CultureInfo.InvariantCulture, format, values));

    /// <summary>
    /// Computed anew on each read, so successive log lines show the time that passed between them.
    /// </summary>
    private static string ServerTime => SGF.Time.TimeUtils.ServerNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);

    /// <summary>
    /// Signals an immediate end with the value 0; a null callback is allowed and still counts as
    /// success.
    /// </summary>
    private static bool Complete(Action<object?>? done)
    {
        done?.Invoke(0);
        return true;
    }

    /// <summary>
    /// Gives a void call a true result so it can sit inside an &amp;&amp; chain. An exception from
    /// the work is not caught and reaches the handler's caller.
    /// </summary>
    private static bool Do(Action work)
    {
        work();
        return true;
    }

    /// <summary>
    /// Parses independently of the player's locale: surrounding spaces and a leading sign are
    /// accepted, separators and decimals are not, so " 12 " gives 12 while "1,2" and "1.5" fail.
    /// </summary>
    private static bool Int(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    // A number the effect cannot do without: one that does not read is the handler's error, which the dispatcher
    // reports as the effect's end and passes on.
    private static int ReadInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static bool Number(string args, out int value) => Int(args, out value);

    private static bool Single(string args, out int value)
    {
        // Set first because a comma short-circuits past Int, and the out value must be assigned on
        // that path too.
        value = 0;
        return !args.Contains(',') && Int(args, out value);
    }

    /// <summary>
    /// Requires and parses only the first least parts. The array is as long as the text has parts,
    /// with the unparsed ones left at 0: "5,9,x" with least 2 succeeds as 5, 9, 0. Callers should
    /// index only below least.
    /// </summary>
    private static bool Numbers(string args, int least, out int[] values)
    {
        var parts = args.Split(',');
        values = new int[parts.Length];
        if (parts.Length < least)
        {
            return false;
        }

        for (int i = 0; i < least; i++)
        {
            if (!Int(parts[i], out values[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Checks the text's shape and discards the values: at least four parts, of which the second to
    /// fourth must read as floats. "7,1.5,0,2" passes and "7,1.5,x,2" fails; the first part is not
    /// examined.
    /// </summary>
    private static bool Floats(string args)
    {
        var parts = args.Split(',');
        return parts.Length >= 4 && parts.Skip(1).Take(3).All(part => float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out _));
    }
}
