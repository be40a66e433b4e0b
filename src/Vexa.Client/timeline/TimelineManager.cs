/*
 * Runs cutscenes from request to end and carries out what their markers ask for. Init comes first:
 * it fills the handler map and subscribes to the game-wide timeline event. PlayTimeline marks a
 * request pending, finds or loads its player and passes it through CreateTimelineRunniTime, with
 * or without a fade, to RealPLay, which starts the timeline and enters it in both play tables;
 * OnTimelinePlayEnd takes it out again. Meanwhile marker events arrive through OnTimelineEvent,
 * and the map picks a handler by event type. Dialogue handlers also use the per-player queue of
 * dialogue times to jump ahead when the user taps.
 */
using System.Globalization;
using SGF;
using Vexa.Client.Config;
using VexaProjectDef;
using VexaProject.Service.LocalData;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;
using Vexa.Client.Render;
using VexaProject.OffLine;

namespace Vexa.Client.Services;

/// <summary>
/// Plays cutscenes described by TimelineConfig rows, keeps the ones that are playing by play key and by effect id,
/// and carries out the events their markers raise. A row plays once at a time; the effect that asked for it goes on
/// when it ends. Main thread only.
/// </summary>
public sealed class TimelineManager : ServiceModule<TimelineManager>
{
    public const string PopBox = "avg/timelinepopbox";
    public const string SideBox = "avg/timelinesidebox";
    public const string QTEWidget = UIDef.QTEWidget;
    public const string MainLightTag = "MainLight";
    public const string NotificationClipKind = "CustomEventClipNotification";
    /// <summary>
    /// The row whose closing fade takes 3 seconds instead of 2; OnTimelinePlayEnd compares the row
    /// id with it.
    /// </summary>
    public const int LongFadeRow = 1000401;

    private const float FadeInSeconds = 1.5f;
    /// <summary>
    /// Written to the camera brain when a cutscene ends. It is a fixed value, so whatever blend
    /// time the brain had before the cutscene is not restored.
    /// </summary>
    private const float CameraBlendSeconds = 2f;

    /// <summary>
    /// Running plays by PlayKey text. RealPLay puts the same timeline object here and in
    /// PlayingTimeline2, and OnTimelinePlayEnd removes both entries, so a change to one table needs
    /// the matching change to the other.
    /// </summary>
    public Dictionary<string, BaseTimeline> PlayingTimeline { get; private set; } = [];
    /// <summary>
    /// The same plays by effect id, which lets PlayTimeline refuse a second cutscene for a busy
    /// effect even when its row is a different one.
    /// </summary>
    public Dictionary<int, BaseTimeline> PlayingTimeline2 { get; private set; } = [];
    /// <summary>
    /// Dialogue times in seconds for each player, rounded the same way as the time passed to the
    /// event handlers, because GetNextDialogueTime looks them up by exact equality.
    /// </summary>
    public Dictionary<TimelinePlayer, List<float>> mDialogueQueue { get; private set; } = [];
    /// <summary>
    /// Maps a row's timeline path to the BaseTimeline subclass that plays it. Init leaves it empty,
    /// so entries have to be added after Init; a path without one plays as CommonTimeline.
    /// </summary>
    public Dictionary<string, Type> TimelineFactory { get; private set; } = [];
    /// <summary>
    /// An event type without an entry here is ignored by OnTimelineEventHandler.
    /// </summary>
    public Dictionary<TimelineEventDefine, TimelineEventDelegate> TimelineEventMap { get; private set; } = [];

    // Requests between their acceptance and the start of playback (a template loading, a fade running).
    private readonly HashSet<string> _pendingKeys = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept beside the keys because two different rows can ask for the same effect id; the key
    /// check alone would let the second one through.
    /// </summary>
    private readonly HashSet<int> _pendingEffects = [];

    /// <summary>Read by the input service, which refuses keys and touches while it is true; the end of a UI-hiding cutscene clears it.</summary>
    public bool IsPlayTimeLine { get; set; }

    /// <summary>
    /// Runs once, before the first instance is created or a non-constant static member is used;
    /// reading one of the constants does not trigger it.
    /// </summary>
    static TimelineManager()
    {
        // The lambda looks up Instance at the moment input is checked, not here, so the condition
        // follows the current instance and its current flag.
        InputConditions.TimelinePlaying = () => Instance.IsPlayTimeLine;
    }

    /// <summary>The marker, track and clip kinds of the game's cutscene files.</summary>
    public static void RegisterClipKinds()
    {
        // A single reader slot: assigning it replaces any reader set before, and an element that
        // Read cannot use gives null.
        TimelineKinds.MarkerReader = element => CustomEventMarker.Read(element);
        // The kind is the class's own name, so renaming CustomEventTrack also changes the text
        // under which its track kind is registered.
        TimelineKinds.RegisterTrack(nameof(CustomEventTrack), name => new CustomEventTrack(name));
        TimelineKinds.RegisterClip(NotificationClipKind, () => new CustomEventClipNotificationAsset());
        TimelineKinds.RegisterClip(SpeedPlayableAsset.Kind, SpeedPlayableAsset.Read);
    }

    public void Init()
    {
        // The tables are replaced by new objects, so a reference to an old table taken before Init
        // no longer sees the current plays. The pending sets are readonly fields and are emptied
        // in place instead.
        CheckSingleton();
        PlayingTimeline = [];
        PlayingTimeline2 = [];
        mDialogueQueue = [];
        TimelineFactory = [];
        TimelineEventMap = [];
        _pendingKeys.Clear();
        _pendingEffects.Clear();
        RegisterClipKinds();
        // Removing before adding leaves one subscription when Init runs again; with two, each
        // marker event would be carried out twice.
        GlobalEvent.OnTimelineEvent.RemoveListener(OnTimelineEvent);
        GlobalEvent.OnTimelineEvent.AddListener(OnTimelineEvent);
        TimelineEventMap[TimelineEventDefine.Dialogue] = OnDialogueHandler;
        TimelineEventMap[TimelineEventDefine.PlaySound] = OnPlaySoundHandler;
        TimelineEventMap[TimelineEventDefine.RoleBindEffect] = OnBindEffectHandler;
        // Blur has an entry that writes a trace line and changes nothing on screen.
        TimelineEventMap[TimelineEventDefine.Blur] = (_, _, _, _) => Trace("OnBlurHandler");
        TimelineEventMap[TimelineEventDefine.ShakeScreen] = OnShakeScreenHandler;
        TimelineEventMap[TimelineEventDefine.BlackScreen] = OnBlackScreenHandler;
        TimelineEventMap[TimelineEventDefine.FlowScreen] = OnFlowScreenHandler;
        TimelineEventMap[TimelineEventDefine.SetScreenEffect] = OnSetScreenEffectHandler;
        TimelineEventMap[TimelineEventDefine.ModifySpeed] = OnModifySpeedHandler;
        TimelineEventMap[TimelineEventDefine.QuickTimeEvent] = OnQuickTimeEventHandler;
        TimelineEventMap[TimelineEventDefine.ChangeModelShader] = OnChangeModelShaderHandler;
        TimelineEventMap[TimelineEventDefine.CtrMainLight] = OnCtrMainLightHandler;
        TimelineEventMap[TimelineEventDefine.PlayPlot] = OnPlayPlotHandler;
        TimelineEventMap[TimelineEventDefine.PlayBGMEvent] = OnPlayBGMEventHandler;
    }

    public override void Release()
    {
        // Undoes Init's subscription first, then empties the map, so even a direct call to
        // OnTimelineEventHandler finds no handler afterwards.
        GlobalEvent.OnTimelineEvent.RemoveListener(OnTimelineEvent);
        TimelineEventMap.Clear();
        PlayingTimeline.Clear();
        PlayingTimeline2.Clear();
        _pendingKeys.Clear();
        _pendingEffects.Clear();
        DelayInvoker.CancelInvoke(this);
        base.Release();
    }

    /// <summary>
    /// Joins path and type, so "avg/intro" with type 1 gives "avg/intro_1", while the same path
    /// with type 0 is a separate play. A null path counts as empty text and gives "_1".
    /// </summary>
    public static string PlayKey(string? path, int type) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", path, type);

    /// <summary>
    /// Plays the row for the effect; the callback runs when the cutscene ends. A request counts from its acceptance, so
    /// a second one for the same row or effect is refused (and logged) while the first still loads or fades in. A
    /// missing row plays nothing and calls nothing back.
    /// </summary>
    public void PlayTimeline(int id, int effectId, Action<object>? callback)
    {
        if (LocalDataManager.Instance.GetTimelineConfigDataCell(id) is not { } row)
        {
            return;
        }

        // A row without a path goes on with empty text, so the key, the type lookup and the log
        // lines below need no null checks.
        var path = row.TimelinePath ?? string.Empty;
        var key = PlayKey(path, row.TimelineType);
        // The key is looked up in both places because a request moves from the pending set to the
        // play table when RealPLay runs; checking the table alone would let a second request in
        // during a load or fade.
        if (PlayingTimeline.ContainsKey(key) || _pendingKeys.Contains(key))
        {
            VexaDebug.LogError(string.Format(CultureInfo.InvariantCulture, "timeline 正在播放不可重复调用 timelinePath{0} timelineType{1}", path, row.TimelineType));
            return;
        }

        if (PlayingTimeline2.ContainsKey(effectId) || _pendingEffects.Contains(effectId))
        {
            VexaDebug.LogError(string.Format(CultureInfo.InvariantCulture, "timeline 正在播放不可重复调用 2 timelinePath{0} timelineType{1}", path, row.TimelineType));
            return;
        }

        var type = GetTimelineType(path);
        // Type 1 loads a template and plays a copy of it; type 0 plays an object already in the
        // scene. Any other type matches no case, so nothing is marked pending and the callback is
        // not called.
        switch (row.TimelineType)
        {
            case 1:
                // Marked before the load starts: if the loader called back at once, ClearPending
                // would otherwise run ahead of the marking and leave the row and effect blocked.
                MarkPending(key, effectId);
                ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(path, template =>
                {
                    if (template?.Instantiate() is not { } copy)
                    {
                        // A failed load or copy must release both marks, or later requests for
                        // this row and effect would be refused as still running.
                        ClearPending(key, effectId);
                        return;
                    }

                    var player = copy.GetComponentInChildren<TimelinePlayer>(includeInactive: true);
                    // The copy's player object is switched off straight away, so it stays inactive
                    // while a fade runs ahead of RealPLay. A copy without a player passes null on,
                    // which CreateTimelineRunniTime logs and releases.
                    player?.SceneObject.SetActive(false);
                    CreateTimelineRunniTime(key, type, player, effectId, row, callback);
                });
                break;
            case 0:
                // The path is tried first as a path and then through Find. When neither gives an
                // object, the method leaves before MarkPending, so there is nothing to release.
                if ((SceneObject.FindByPath(path) ?? SceneObject.Find(path)) is not { } found)
                {
                    VexaDebug.LogError(string.Format(CultureInfo.InvariantCulture, "timeline is null  timelinePath{0} timelineType{1}", path, row.TimelineType));
                    return;
                }

                // The found object is activated before its player is fetched; the search includes
                // inactive children, so a player on a switched-off child is found as well.
                found.SetActive(true);
                MarkPending(key, effectId);
                CreateTimelineRunniTime(key, type, found.GetComponentInChildren<TimelinePlayer>(includeInactive: true), effectId, row, callback);
                break;
        }
    }

    private void MarkPending(string key, int effectId)
    {
        _pendingKeys.Add(key);
        _pendingEffects.Add(effectId);
    }

    /// <summary>
    /// Removing an absent entry from a HashSet does nothing, so this can be called for a request
    /// that was not marked or was already released.
    /// </summary>
    private void ClearPending(string key, int effectId)
    {
        _pendingKeys.Remove(key);
        _pendingEffects.Remove(effectId);
    }

    /// <summary>
    /// The path must match a factory key exactly, including upper and lower case.
    /// </summary>
    public Type GetTimelineType(string path) => TimelineFactory.GetValueOrDefault(path) ?? typeof(CommonTimeline);

    /// <summary>
    /// Creates the timeline object and decides whether playback waits for a fade. Both early exits
    /// release the pending marks themselves, because RealPLay, which normally does so, is not
    /// reached.
    /// </summary>
    public void CreateTimelineRunniTime(string key, Type timelineType, TimelinePlayer? director, int effectId, TimelineConfigDataCell row, Action<object>? callback)
    {
        // The type is tested before the instance is made, since Activator throws for an abstract
        // class. A factory type also needs a public constructor without parameters, or
        // CreateInstance throws here.
        if (!typeof(BaseTimeline).IsAssignableFrom(timelineType) || timelineType.IsAbstract || Activator.CreateInstance(timelineType) is not BaseTimeline timeline)
        {
            VexaDebug.LogError(string.Format(CultureInfo.InvariantCulture, "timeline is null  timelinePath{0} timelineType{1}", row.TimelinePath, row.TimelineType));
            ClearPending(key, effectId);
            return;
        }

        if (director is null)
        {
            ClearPending(key, effectId);
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "CreateTimelineRunniTime() director=null,EffectID={0}", effectId));
            return;
        }

        // With neither flag set there is nothing to show beforehand, so playback starts within
        // this call.
        if (!row.IsSkip && !row.IsInBalack)
        {
            RealPLay(key, timeline, director, effectId, row, callback);
            return;
        }

        // With either flag set, playback starts from the first callback handed to DoFade, and the
        // request stays pending until then. The second callback stops the timeline instead. The
        // first argument is 1 for a row that starts in black and 0 for one that has only the skip
        // flag.
        UIAPI.DoFade(row.IsInBalack ? 1 : 0, row.IsSkip, FadeInSeconds, () => RealPLay(key, timeline, director, effectId, row, callback), () => timeline.Stop(true));
    }

    /// <summary>
    /// Turns an accepted request into a running play: releases the pending marks, prepares and
    /// starts the timeline, then enters it in both tables.
    /// </summary>
    public void RealPLay(string key, BaseTimeline timeline, TimelinePlayer? director, int effectId, TimelineConfigDataCell row, Action<object>? callback)
    {
        ClearPending(key, effectId);
        if (director is null)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "CreateTimelineRunniTime() director=null,EffectID={0}", effectId));
            return;
        }

        // OnInit comes before Play because it hands over the end action and the caller's callback,
        // which the timeline needs by the time it finishes.
        timeline.OnInit(row.ID, row.TimelinePath ?? string.Empty, row.TimelineType, effectId, OnTimelinePlayEnd, callback);
        // Built before playback starts, so the queue is already there when a tap on the first
        // dialogue box asks for the next time.
        InitDialogueQueue(director);
        Debuger.LogWarning("禁止 主角移动 timeline =" + key + ", timelinePath=" + row.TimelinePath);
        timeline.Play(director, row);
        UIManager.Instance.CloseWindow(UIDef.MedicineWindow);
        if (CameraManager.Instance.CurrentPlayCamera is not null && GameCameraBrain() is { } brain)
        {
            // A blend time of zero makes camera changes during the cutscene cut instantly;
            // OnTimelinePlayEnd puts the 2-second blend back.
            brain.DefaultBlendTime = 0f;
        }

        PlayingTimeline[key] = timeline;
        PlayingTimeline2[effectId] = timeline;
    }

    /// <summary>The end action of every play: the play is forgotten, and a fade from black runs when the row asks for it.</summary>
    public void OnTimelinePlayEnd(string key, int effectId, int rowId, bool fadeOut)
    {
        // The dialogue queue is keyed by player, so the player has to be read from the timeline
        // just removed; an unknown key skips this step and the rest of the method still runs.
        if (PlayingTimeline.Remove(key, out var timeline) && timeline.Director is { } director && mDialogueQueue.Remove(director, out var queue))
        {
            queue.Clear();
        }

        PlayingTimeline2.Remove(effectId);
        if (fadeOut)
        {
            // Fade mode 2 lasts 3 seconds for LongFadeRow and 2 for other rows. The black widget
            // is closed from the callback, so it stays up until the fade reports back.
            UIAPI.DoFade(2, false, rowId == LongFadeRow ? 3f : 2f, () => UIManager.Instance.CloseWidget(UIDef.PlayTimelineBlackWidget), null);
        }

        if (GameCameraBrain() is { } brain)
        {
            brain.DefaultBlendTime = CameraBlendSeconds;
        }
    }

    /// <summary>Keeps the player's dialogue marker times, rounded and ascending.</summary>
    public void InitDialogueQueue(TimelinePlayer director)
    {
        // Walks the tracks from the roots down and then sorts, since markers are collected track
        // by track and not in time order. A player without an asset gets an empty queue, which
        // makes a later jump do nothing.
        var times = new List<float>();
        foreach (var track in director.PlayableAsset?.GetRootTracks() ?? [])
        {
            CollectDialogues(track, times);
        }

        times.Sort();
        mDialogueQueue[director] = times;
    }

    /// <summary>Moves the player just before the dialogue marker after the one at that time, so it fires at once.</summary>
    public void GetNextDialogueTime(TimelinePlayer? director, float time)
    {
        if (director is null || !mDialogueQueue.TryGetValue(director, out var queue))
        {
            return;
        }

        // With a queue of 1.5 and 4.5, time 1.5 is at index 0, so next is 1 and the player moves
        // to 4.499. From 4.5, next is 2, equal to the count, and the player is left where it is.
        var next = queue.IndexOf(time) + 1;
        if (next < queue.Count)
        {
            director.Time = queue[next] - 0.001;
        }
    }

    /// <summary>
    /// Adds one rounded time for each Dialogue event, whatever kind of track holds the marker, then
    /// descends into child tracks. A marker at 3.2 seconds with one Dialogue and one sound event
    /// adds a single 3.2.
    /// </summary>
    private static void CollectDialogues(TrackAsset track, List<float> times)
    {
        foreach (var marker in track.GetMarkers())
        {
            if (marker is CustomEventMarker custom)
            {
                times.AddRange(custom.Events.Where(e => e.EventType == TimelineEventDefine.Dialogue).Select(_ => TimelineTime.Round(custom.Time)));
            }
        }

        foreach (var child in track.GetChildTracks())
        {
            CollectDialogues(child, times);
        }
    }

    private void OnTimelineEvent(string trigger, TimelinePlayer director, TimelineEventData data, float time) =>
        OnTimelineEventHandler(trigger, director, data, time);

    /// <summary>
    /// Entry point for events from the game-wide event and from direct callers. Null data or an
    /// unmapped type does nothing; exceptions from a handler reach the caller.
    /// </summary>
    public void OnTimelineEventHandler(string trigger, TimelinePlayer? director, TimelineEventData? data, float time)
    {
        if (data is not null && TimelineEventMap.TryGetValue(data.EventType, out var handler))
        {
            handler(trigger, director, data, time);
        }
    }

    public void OnTimerEnd() { }

    /// <summary>
    /// Gives null when the world camera is missing or is not a GameCamera; both callers then leave
    /// the blend time alone.
    /// </summary>
    private static RigBrain? GameCameraBrain() => (CameraManager.Instance.GetCamera(E_CameraType.VexaWorldCam) as GameCamera)?.M_CameraBrain;

    /// <summary>
    /// Tests for a minimum, so extra arguments are ignored. Handlers call it before indexing
    /// EventArgs, and an event with too few arguments is dropped without a log line.
    /// </summary>
    private static bool Args(TimelineEventData data, int count) => data.EventArgs.Count >= count;

    // The handlers' traces go to the engine's log whether or not information lines are switched on, so a
    // cutscene's events can be followed in any build.
    private static void Trace(string text) => Debuger.Internal_Log(text);

    private void OnDialogueHandler(string trigger, TimelinePlayer? director, TimelineEventData data, float time)
    {
        if (!Args(data, 1))
        {
            return;
        }

        Trace("OnDialogueHandler");

        // Text that is not a whole number becomes id 0 and goes through the normal row lookup,
        // unlike the handlers that use Parse and throw.
        var id = int.TryParse(data.EventArgs[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        if (LocalDataManager.Instance.GetTimelineDialogDataCell(id) is not { } row)
        {
            return;
        }

        // The box gets this call together with the marker's time and passes that time back on a
        // tap, which moves this event's own player to its next dialogue.
        void Continue(float at) => GetNextDialogueTime(director, at);
        // The row holds milliseconds: 2500 becomes 2.5 seconds. With 0 the box does not count down
        // and waits for a tap.
        var seconds = row.DialogTime * 0.001f;
        switch (row.DialogType)
        {
            case 2:
                // The pop box stands at the child named by the trigger when there is one,
                // otherwise at the main player, and at the world origin when there is no player
                // either.
                var position = GameManager.Instance.M_MainPlayerCtrlBase?.GetPosition() ?? System.Numerics.Vector3.Zero;
                if (!string.IsNullOrEmpty(trigger) && director?.Transform.Find(trigger) is { } child)
                {
                    position = child.Position;
                }

                OpenDialogueBox(PopBox, new TimelineDialogueArgs(row.PlayerName, row.Content, seconds, time, row.Audio, Continue, position));
                break;
            case 1:
                // The side box has no place in the world, so its position is null. Dialogue types
                // other than 1 and 2 open nothing.
                OpenDialogueBox(SideBox, new TimelineDialogueArgs(row.PlayerName, row.Content, seconds, time, row.Audio, Continue, null));
                break;
        }
    }

    // A playing cutscene shrinks the widget layer to nothing: its own boxes go to the top-widget layer, which stays.
    private static void OpenDialogueBox(string path, TimelineDialogueArgs line) =>
        UIManager.Instance.OpenWidgetAsync(path, null, false, line, isTopWidget: true);

    private static void OnPlaySoundHandler(string trigger, TimelinePlayer? director, TimelineEventData data, float time)
    {
        if (!Args(data, 1))
        {
            return;
        }

        Trace("OnPlaySoundHandler soundEvent=" + data.EventArgs[0]);
        SoundManager.Instance.PlayEventAudio(data.EventArgs[0], false, E_SoundNTFtype.MyListener_SystemSound, null);
    }

    /// <summary>Hangs an effect on a hang point of the main player's model; nothing without a player model, its hang points or the point.</summary>
    private static void OnBindEffectHandler(string trigger, TimelinePlayer? director, TimelineEventData data, float time)
    {
        if (!Args(data, 2))
        {
            return;
        }

        Trace("OnBindEffectHandler");
        // The first argument is the key of a hang point, looked up in the ModelOffLineData on the
        // same object as the model's animator.
        if (GameManager.Instance.M_MainPlayerCtrlBase is not PlayerCtrlGroup { Container: { } model }
            || model.GetComponentInChildren<Animator>(includeInactive: true) is not { } animator
            || animator.SceneObject.GetComponent<ModelOffLineData>()?.GetTransformByKey(data.EventArgs[0]) is not { } point)
        {
            return;
        }

        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(data.EventArgs[1], template =>
        {
            // The model can be destroyed while the template loads. Testing the point before
            // Instantiate avoids leaving a copy in the scene with nothing to hang on.
            if (point.SceneObject.IsDestroyed || template?.Instantiate() is not { } effect)
            {
                return;
            }

            // Parented first, because the local values set next are relative to the parent. They
            // replace the template's own offset, rotation and scale, so the effect sits exactly on
            // the point.
            effect.Transform.SetParent(point, keepWorld: false);
            effect.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            effect.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            effect.Transform.LocalScale = System.Numerics.Vector3.One;
            effect.SetActive(true);
        });
    }

    private void OnShakeScreenHandler(string trigger, TimelinePlayer? director, TimelineEventData data, float time)
    {
        if (!Args(data, 1))
        {
            return;
        }

        Trace("OnShakeScreenHandler");
        ImpulseShot.Fire(data.EventArgs[0], this);
    }

    // The black movies and plots are scenes of the script task module; the cutscene asks for them with effect id 0.
    private static void OnBlackScreenHandler(string trigger, TimelinePlayer? director, TimelineEventData data, float time)
    {
        if (!Args(data, 1))
        {
            return;
        }

        Trace("OnBlackScreenHandler");
        // As with dialogues, unreadable text gives id 0, and the message is still sent.
        var id = int.TryParse(data.EventArgs[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        ModuleManager.Instance.SendMessage(TaskModuleScript.Id, TaskModuleScript.PlayBlackMovie, [id, 0]);
    }

    /// <exception cref="FormatException">The plot id is not a whole number.</exception>
    private static void OnPlayPlotHandler(string trigger, TimelinePlayer? director, TimelineEventData data, float time)
    {
        if (!Args(data, 1))
        {
            return;
        }

        var id = int.Parse(data.EventArgs[0], CultureInfo.InvariantCulture);
        ModuleManager.Instance.SendMessage(TaskModuleScript.Id, TaskModuleScript.PlayPlot, [id, 0, false]);
    }

    /// <summary>Opens the quick-time prompt over the hidden HUD; its answer sets the cutscene's speed.</summary>
    /// <exception cref="FormatException">The time, a position part or the time scale is not a number.</exception>
    private static void OnQuickTimeEventHandler(string trigger, TimelinePlayer? director, TimelineEventData data, float time)
    {
        if (!Args(data, 4))
        {
            return;
        }

        // The third argument holds two numbers parted by a comma: "120,-80" gives width 120 and
        // height -80. With no comma the height is parsed from empty text, which throws, and the
        // widget is not opened.
        var place = data.EventArgs[2].Split(',');
        var qte = new QTEData
        {
            time = float.Parse(data.EventArgs[0], CultureInfo.InvariantCulture),
            iconPath = data.EventArgs[1].Trim(),
            width = float.Parse(place[0], CultureInfo.InvariantCulture),
            height = float.Parse(place.Length > 1 ? place[1] : string.Empty, CultureInfo.InvariantCulture),
            timeScale = float.Parse(data.EventArgs[3], CultureInfo.InvariantCulture),
            cb = speed =>
            {
                // The answer can come after the cutscene has ended, so the player is checked again
                // at that moment rather than when the prompt opens.
                if (director is { IsDestroyed: false })
                {
                    director.Speed = speed;
                }
            },
        };
        UIManager.Instance.OpenWidgetAsync(QTEWidget, null, false, qte, DynamicUIRoot.UiTopWidgetRoot?.Transform, MainPageCommond.HideNone, isInHudWhiteList: true);
    }

    private static void OnFlowScreenHandler(string trigger, TimelinePlayer? director, TimelineEventData data, float time)
    {
        if (!Args(data, 2))
        {
            return;
        }

        Trace("OnFlowScreenHandler");
        // Does the same work as OnSetScreenEffectHandler; the two event types differ in the trace
        // they write.
        SetScreenEffect(data);
    }

    private static void OnSetScreenEffectHandler(string trigger, TimelinePlayer? director, TimelineEventData data, float time)
    {
        if (!Args(data, 2))
        {
            return;
        }

        Trace(string.Format(CultureInfo.InvariantCulture, "OnSetScreenEffectHandler path={0} isShow={1}", ScreenEffectPath(data), data.EventArgs[1]));
        SetScreenEffect(data);
    }

    private static string ScreenEffectPath(TimelineEventData data) => "ScreenUIEffects/" + data.EventArgs[0];

    /// <summary>
    /// Shows the effect when the second argument, trimmed, is exactly "1"; other text, "true"
    /// included, hides it.
    /// </summary>
    private static void SetScreenEffect(TimelineEventData data) =>
        UIManager.Instance.SetScreenUIEffect(ScreenEffectPath(data), data.EventArgs[1].Trim() == "1");

    /// <exception cref="FormatException">The speed is not a number.</exception>
    private static void OnModifySpeedHandler(string trigger, TimelinePlayer? director, TimelineEventData data, float time)
    {
        if (!Args(data, 1))
        {
            return;
        }

        // Parsed before the player is checked, so bad text throws even when there is no player to
        // change.
        var speed = float.Parse(data.EventArgs[0], CultureInfo.InvariantCulture);
        if (director is not null)
        {
            director.Speed = speed;
        }
    }

    /// <summary>Changes the look of the named child of the cutscene: a character-state controller is added when it has none.</summary>
    /// <exception cref="FormatException">The state is not a whole number.</exception>
    private static void OnChangeModelShaderHandler(string trigger, TimelinePlayer? director, TimelineEventData data, float time)
    {
        if (!Args(data, 1))
        {
            return;
        }

        // Parsed before the child is looked up, so bad text throws even when the trigger names no
        // child.
        var state = int.Parse(data.EventArgs[0], CultureInfo.InvariantCulture);
        if (string.IsNullOrEmpty(trigger) || director?.Transform.Find(trigger) is not { } child)
        {
            return;
        }

        // The search includes inactive objects, so a switched-off controller is reused rather than
        // doubled. A newly added one gets SetMeshRenderer before its first state; one that was
        // already there does not get it again.
        if (child.SceneObject.GetComponentInChildren<CharStateController>(includeInactive: true) is not { } controller)
        {
            controller = child.SceneObject.AddComponent<CharStateController>();
            controller.SetMeshRenderer();
        }

        controller.SetCharState((CharacterState)state);
    }

    /// <exception cref="FormatException">The flag is not a whole number.</exception>
    private static void OnCtrMainLightHandler(string trigger, TimelinePlayer? director, TimelineEventData data, float time)
    {
        if (!Args(data, 1))
        {
            return;
        }

        // Only 1 switches the lights on; 0, 2 or another whole number switches them off.
        var on = int.Parse(data.EventArgs[0], CultureInfo.InvariantCulture) == 1;
        foreach (var lit in SceneObjectQuery.ActiveObjects().Where(o => o.Tag == MainLightTag).ToList())
        {
            if (lit.GetComponent<Light>() is { } light)
            {
                // Turns off the component and not its object, so the object stays active and a
                // later event can find it and switch the light on again.
                light.Enabled = on;
            }
        }
    }

    private static void OnPlayBGMEventHandler(string trigger, TimelinePlayer? director, TimelineEventData data, float time)
    {
        if (!Args(data, 1) || string.IsNullOrEmpty(data.EventArgs[0]))
        {
            return;
        }

        // Passes the cutscene's own object as the last argument, where OnPlaySoundHandler passes
        // null; an empty event name has already been dropped above.
        SoundManager.Instance.PlayEventAudio(data.EventArgs[0], false, E_SoundNTFtype.MyListener_SystemSound, director?.SceneObject);
    }
}
