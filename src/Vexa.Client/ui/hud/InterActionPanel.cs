/*
 * Drives one shared caption area and one button from global events. Range events show or hide the
 * button, interaction events start a timed progress from a configuration row or from a caller's
 * caption and duration, and hit events show a caption with dots but no bar. The timed cases meet
 * in EndInterTime and InterTime, which OnUpdate turns into the bar's value each frame; setting
 * either to zero stops that. Only scripted progress carries a completion callback, run by OnUpdate
 * near the end. Subscriptions last from OnPanelCreated to OnPanelDestroyed.
 */
using SGF.Time;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

/// <summary>
/// The interaction HUD: the interact button while the player stands in an object's range, the progress bar and
/// caption while an interaction or a scripted progress runs, and the auto-path caption with typing dots.
/// </summary>
[TemplateComponent]
public sealed class InterActionPanel : UIWidget
{
    /// <summary>
    /// Put in mInterUID while scripted progress runs, so that OnHitEndEventHandler does not take it
    /// for an object whose button should come back.
    /// </summary>
    public const ulong ScriptedUid = 99999;
    private const string Dots = "...";
    private const float DotsSeconds = 1.5f;

    public Button? mInterBtn;
    public Slider? mSlider;
    public Label? mText;
    public Label? mPoint;
    public SceneObject? mInterRoot;
    public int mInterObjectConfigID;
    public ulong mInterUID;
    /// <summary>
    /// Server time in milliseconds at which the progress ends; 0 when none runs.
    /// </summary>
    public long EndInterTime;
    /// <summary>
    /// Full length in milliseconds, the divisor in Progress; below 1 the bar is not advanced.
    /// </summary>
    public int InterTime;
    public bool IsShowbar;
    public string InterContent = string.Empty;
    /// <summary>
    /// Completion of a scripted progress; it stays null for entity interactions, which end through
    /// an event instead.
    /// </summary>
    public Action? callback;
    /// <summary>
    /// Run when the next InterEvent arrives, whether that starts another interaction or ends the
    /// current one.
    /// </summary>
    public Action? onCancel;

    private readonly Action<int, ulong> _onTrigger;
    private readonly Action<int, ulong> _onExit;
    private readonly Action<ulong, long> _onInter;
    private readonly Action<string, int, Action, Action> _onScripted;
    private readonly Action<string> _onHitStar;
    private readonly Action<object?> _onHitEnd;
    private readonly Action<AgainLoginType> _onBackLogin;
    private readonly Action<string, bool> _onSceneLoaded;
    private bool _subscribed;
    private float _dotsTime;

    public InterActionPanel()
    {
        _onTrigger = OnTriggerHandler;
        _onExit = OnExitHandler;
        _onInter = OnInterEventHandler;
        _onScripted = OnInterEventByStrHandler;
        _onHitStar = OnHitStarEventHandler;
        // The lambdas are kept in fields because removal needs the same delegate instance that was
        // added.
        _onHitEnd = _ => OnHitEndEventHandler();
        // Passing the panel's own id satisfies the id check in OnExitHandler, so whatever is
        // current gets reset.
        _onBackLogin = _ => OnExitHandler(mInterObjectConfigID, mInterUID);
        _onSceneLoaded = (_, _) => OnExitHandler(mInterObjectConfigID, mInterUID);
    }

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        // Parts already assigned are kept; the lookup by path fills only the missing ones, and a
        // part not found stays null and is skipped.
        mInterBtn ??= Transform.Find("InterBtn")?.SceneObject.GetComponent<Button>();
        mSlider ??= Transform.Find("Inter/Slider")?.SceneObject.GetComponent<Slider>();
        mText ??= Transform.Find("Inter/bg/Text")?.SceneObject.GetComponent<Label>();
        mPoint ??= Transform.Find("Inter/bg/Text/Point")?.SceneObject.GetComponent<Label>();
        mInterRoot ??= Transform.Find("Inter")?.SceneObject;
        mInterBtn?.OnClick.AddListener(OnClickInterBtn);
        GlobalEvent.OnTriggerEvent.AddListener(_onTrigger);
        GlobalEvent.OnExitEvent.AddListener(_onExit);
        GlobalEvent.InterEvent.AddListener(_onInter);
        GlobalEvent.InterEventByStr.AddListener(_onScripted);
        GlobalEvent.OnHitStarEvent.AddListener(_onHitStar);
        GlobalEvent.OnHitEndEvent.AddListener(_onHitEnd);
        GlobalEvent.OnBackLogin.AddListener(_onBackLogin);
        GlobalEvent.onSceneLoaded.AddListener(_onSceneLoaded);
        _subscribed = true;
        SetCaption(string.Empty);
        SetBar(0);
        mInterBtn?.SceneObject.SetActive(false);
        mInterRoot?.SetActive(false);
        mPoint?.SceneObject.SetActive(false);
        EndInterTime = 0;
    }

    public override void OnPanelDestroyed()
    {
        base.OnPanelDestroyed();
        mInterBtn?.OnClick.RemoveListener(OnClickInterBtn);
        // A panel destroyed before its creation step ran has nothing to remove.
        if (_subscribed)
        {
            GlobalEvent.OnTriggerEvent.RemoveListener(_onTrigger);
            GlobalEvent.OnExitEvent.RemoveListener(_onExit);
            GlobalEvent.InterEvent.RemoveListener(_onInter);
            GlobalEvent.InterEventByStr.RemoveListener(_onScripted);
            GlobalEvent.OnHitStarEvent.RemoveListener(_onHitStar);
            GlobalEvent.OnHitEndEvent.RemoveListener(_onHitEnd);
            GlobalEvent.OnBackLogin.RemoveListener(_onBackLogin);
            GlobalEvent.onSceneLoaded.RemoveListener(_onSceneLoaded);
            _subscribed = false;
        }
        // Drops the delayed step of OnHitEndEventHandler, which would otherwise run on a destroyed
        // panel.
        DelayInvoker.CancelInvoke(this);
    }

    public void OnTriggerHandler(int configId, ulong entityId)
    {
        mInterObjectConfigID = configId;
        mInterUID = entityId;
        mInterRoot?.SetActive(false);
        mInterBtn?.SceneObject.SetActive(true);
    }

    public void OnExitHandler(int _, ulong entityId)
    {
        // Leaving one object's range must not clear another: after entering A and then B, a late
        // exit from A is ignored.
        if (entityId != mInterUID)
        {
            return;
        }
        mInterObjectConfigID = 0;
        mInterUID = 0;
        EndInterTime = 0;
        InterTime = 0;
        mInterRoot?.SetActive(false);
        mInterBtn?.SceneObject.SetActive(false);
        // Counterpart of the false sent when an entity interaction starts.
        ModuleManager.Instance.SendMessage(ObjectInteractiveModuleScript.Id, ObjectInteractiveModuleScript.OnShowHideObjectInteractive, [true]);
    }

    public void OnClickInterBtn() => ModuleManager.Instance.SendMessage(ModuleDef.Name.InterActionModule, "QueryInter", [mInterUID]);

    public void OnInterEventHandler(ulong entityId, long endTime)
    {
        callback = null;
        // Both delegates are cleared before the cancel runs, so a cancel that raises this event
        // again cannot be invoked twice.
        var cancel = onCancel;
        onCancel = null;
        cancel?.Invoke();
        // Entity id 0 means the interaction is over; the panel resets with its own current id.
        if (entityId == 0)
        {
            OnExitHandler(mInterObjectConfigID, mInterUID);
            return;
        }
        EndInterTime = endTime;
        mInterObjectConfigID = (int)GameManager.Instance.GetEntityCfgID(entityId);
        if (LocalDataManager.Instance.GetInteractDataCell(mInterObjectConfigID) is { } row)
        {
            InterTime = row.InterTime;
            IsShowbar = row.IsShowbar;
            InterContent = row.InterContent;
        }
        mInterRoot?.SetActive(true);
        mInterBtn?.SceneObject.SetActive(false);
        // Uses the time already elapsed, so an interaction reported late starts with the bar part
        // filled.
        SetBar(Progress());
        mSlider?.SceneObject.SetActive(IsShowbar);
        SetCaption(InterContent);
        ModuleManager.Instance.SendMessage(ObjectInteractiveModuleScript.Id, ObjectInteractiveModuleScript.OnShowHideObjectInteractive, [false]);
    }

    /// <summary>
    /// Needs no entity or configuration row: the end time is the server clock plus the duration,
    /// and the bar is always shown.
    /// </summary>
    public void OnInterEventByStrHandler(string caption, int durationMs, Action completion, Action cancel)
    {
        mInterUID = ScriptedUid;
        onCancel = cancel;
        callback = completion;
        EndInterTime = TimeUtils.ServerNowStampMilli + durationMs;
        InterTime = durationMs;
        IsShowbar = true;
        InterContent = caption;
        mInterRoot?.SetActive(true);
        mInterBtn?.SceneObject.SetActive(false);
        SetBar(0);
        mSlider?.SceneObject.SetActive(true);
        SetCaption(caption);
    }

    /// <summary>
    /// Leaves EndInterTime and InterTime untouched, so a timed progress under way keeps its clock
    /// while the caption and dots take over the area.
    /// </summary>
    public void OnHitStarEventHandler(string caption)
    {
        mInterBtn?.SceneObject.SetActive(false);
        mInterRoot?.SetActive(true);
        mSlider?.SceneObject.SetActive(false);
        mPoint?.SceneObject.SetActive(true);
        SetCaption(caption);
    }

    /// <summary>
    /// Waits 0.2 s before tidying up, so an interaction that begins within that time is seen by the
    /// check below.
    /// </summary>
    public void OnHitEndEventHandler() =>
        DelayInvoker.DelayInvoke(this, 0.2f, _ =>
        {
            // A timed progress now owns the caption area, so only the dots are hidden.
            if (EndInterTime > 0 && InterTime > 0)
            {
                mPoint?.SceneObject.SetActive(false);
                return;
            }
            // The walk's hint goes; the interact button of an object the walk ended at stays, as nothing else would
            // bring it back while the player stands there.
            mInterBtn?.SceneObject.SetActive(mInterUID is not 0 and not ScriptedUid);
            mInterRoot?.SetActive(false);
            mSlider?.SceneObject.SetActive(false);
            SetCaption(string.Empty);
        });

    protected override void OnUpdate()
    {
        TypeDots();
        if (EndInterTime < 1 || InterTime < 1)
        {
            return;
        }
        float value = Progress();
        SetBar(value);
        // Completion fires slightly early, at 98 percent: with a 5000 ms duration, once about 100
        // ms remain.
        if (callback is { } done && value >= 0.98f)
        {
            // Cleared before the call so that it runs once, even if it throws and the next frame
            // comes here again.
            callback = null;
            done();
            EndInterTime = 0;
            InterTime = 0;
            mInterRoot?.SetActive(false);
            mInterBtn?.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Elapsed share from 0 to 1: with InterTime 2000 and 500 ms left it gives 1 - 0.25 = 0.75. A
    /// past end time gives 1, more time left than the full length gives 0, and a zero length gives
    /// 0 instead of dividing.
    /// </summary>
    private float Progress()
    {
        long remaining = Math.Max(0, EndInterTime - TimeUtils.ServerNowStampMilli);
        return InterTime <= 0 ? 0f : Math.Max(0f, 1f - ((float)remaining / InterTime));
    }

    // The dots type themselves out over 1.5 s and start again.
    private void TypeDots()
    {
        // Time does not advance while the dots are hidden, so they resume where they stopped.
        if (mPoint is not { } point || !point.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        _dotsTime = (_dotsTime + GameTime.DeltaTime) % DotsSeconds;
        // Four equal steps of 0.375 s show 0, 1, 2 and 3 dots: at 0.75 s, 0.5 * 4 = 2 gives two.
        // The Min keeps the slice within the string.
        point.Value = Dots[..Math.Min(Dots.Length, (int)(_dotsTime / DotsSeconds * (Dots.Length + 1)))];
    }

    /// <summary>
    /// Sets the value without raising the slider's change event, as this is not player input.
    /// </summary>
    private void SetBar(float value) => mSlider?.SetValueWithoutNotify(value);

    private void SetCaption(string text)
    {
        if (mText is not null)
        {
            mText.Value = text;
        }
    }
}
