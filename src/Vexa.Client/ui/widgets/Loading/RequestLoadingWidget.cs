using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The spinner shown while a reply is awaited: a turning node or a weak-connection notice. When the time is up it
/// closes first and then runs the caller's action; closing it by other means runs nothing.
/// </summary>
[TemplateComponent]
public sealed class RequestLoadingWidget : UIWidget
{
    public const string LoopState = "RequestLoadingWidget_Loop_Anim";

    public SceneObject? m_Image;
    public Vector3 EulerAngles;
    public float RotateSpeed = 100f;
    public int OutTime = 500;
    public float RealOutTime;
    public float RunningTime;
    public Action? CallBack;
    public SceneObject? JuHuaNode;
    public SceneObject? ArrowNode;
    public SceneObject? WeakConnect1;
    public SceneObject? WeakConnect2;
    public LoadingWidgetTypeEnum LoadingWidgetType;

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        EulerAngles = SpinnerTurn.AnglesOf(JuHuaNode);
        onCloseDestroy = true;
    }

    public override void OnPanelEnabled()
    {
        base.OnPanelEnabled();
        PlayAnimation(LoopState);
    }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        CallBack = null;
        if (arg is RequestInfo info)
        {
            RealOutTime = SpinnerTurn.Seconds(info.outTime, OutTime);
            CallBack = info.callBack;
            RunningTime = 0f;
            RefreshTypeUI(info.loadingWidgetType);
        }
    }

    public void RefreshTypeUI(LoadingWidgetTypeEnum type)
    {
        LoadingWidgetType = type;
        JuHuaNode?.SetActive(false);
        ArrowNode?.SetActive(false);
        WeakConnect1?.SetActive(false);
        WeakConnect2?.SetActive(false);
        if (type is LoadingWidgetTypeEnum.MsgOverTime or LoadingWidgetTypeEnum.WeakConnect1 or LoadingWidgetTypeEnum.WeakConnect2)
        {
            WeakConnect1?.SetActive(true);
        }
        else
        {
            JuHuaNode?.SetActive(true);
        }
    }

    /// <summary>Ends the wait as its time-out does: close, then the action.</summary>
    public void DoOutTime()
    {
        Action? action = CallBack;
        CallBack = null;
        UIAPI.CloseRequestLoading();
        action?.Invoke();
    }

    protected override void OnUpdate()
    {
        EulerAngles = SpinnerTurn.Step(EulerAngles, RotateSpeed, JuHuaNode, ArrowNode);
        RunningTime += GameTime.DeltaTime;
        if (RunningTime >= RealOutTime)
        {
            DoOutTime();
        }
    }
}
