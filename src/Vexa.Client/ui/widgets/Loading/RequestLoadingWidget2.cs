/*
 * Runs a timed wait that starts in OnOpen when the argument is a RequestInfo2 and advances in
 * OnUpdate while IsCountdown is set. It ends through the time-out, the back button or a close from
 * elsewhere, and OnClose then clears both actions and the flag so nothing of this wait carries
 * over to the next.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The spinner with a tips text and an optional back button. When the time is up it runs the caller's action first
/// and closes afterwards; the back button runs only its own action.
/// </summary>
[TemplateComponent]
public sealed class RequestLoadingWidget2 : UIWidget
{
    public SceneObject? JuHuaNode;
    public Label? Tips;
    public JButton? BackJbtn;
    public int OutTime = 500;
    public float RotateSpeed = 100f;
    public Vector3 EulerAngles;
    public float RealOutTime;
    public float RunningTime;
    public Action? OutActionCallBack;
    public Action? BtnCb;
    public LoadingWidgetTypeEnum LoadingWidgetType;
    public bool IsCountdown;

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        EulerAngles = SpinnerTurn.AnglesOf(JuHuaNode);
        if (BackJbtn is { } back)
        {
            back.OnClick += _ => OnBackJbtn();
        }
        onCloseDestroy = false;
    }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        // Both actions are dropped before the argument is looked at, so an opening with some other
        // argument cannot run those of an earlier wait.
        OutActionCallBack = null;
        BtnCb = null;
        SetTips(string.Empty);
        if (arg is RequestInfo2 info)
        {
            // Milliseconds become seconds here: 3000 gives 3, while 0 or less falls back to
            // OutTime, 0.5 by default.
            RealOutTime = SpinnerTurn.Seconds(info.outTime, OutTime);
            OutActionCallBack = info.onOutAction;
            BtnCb = info.btnCb;
            RunningTime = 0f;
            SetTips(info.tips ?? string.Empty);
            LoadingWidgetType = info.loadingWidgetType;
            IsCountdown = RealOutTime > 0f;
            // The button is shown only when it has an action to run.
            BackJbtn?.SceneObject.SetActive(BtnCb is not null);
        }
        else if (arg is null)
        {
            BackJbtn?.SceneObject.SetActive(false);
            UIAPI.CloseRequestLoading2();
        }
    }

    public override void OnClose(object? arg)
    {
        base.OnClose(arg);
        OutActionCallBack = null;
        BtnCb = null;
        IsCountdown = false;
    }

    public void OnBackJbtn()
    {
        Action? back = BtnCb;
        back?.Invoke();
        UIAPI.CloseRequestLoading2();
    }

    /// <summary>Ends the wait as its time-out does: the action, then close.</summary>
    public void DoOutTime()
    {
        // The action is taken out and the countdown stopped before the call, so a further
        // DoOutTime during it finds nothing to run.
        Action? action = OutActionCallBack;
        OutActionCallBack = null;
        IsCountdown = false;
        action?.Invoke();
        UIAPI.CloseRequestLoading2();
    }

    protected override void OnUpdate()
    {
        // The flag gates the turning as well as the clock, so the spinner stands still when no
        // wait is running.
        if (!IsCountdown)
        {
            return;
        }
        EulerAngles = SpinnerTurn.Step(EulerAngles, RotateSpeed, JuHuaNode, null);
        RunningTime += GameTime.DeltaTime;
        if (RunningTime >= RealOutTime)
        {
            DoOutTime();
        }
    }

    private void SetTips(string text)
    {
        if (Tips is not null)
        {
            Tips.Value = text;
        }
    }
}
