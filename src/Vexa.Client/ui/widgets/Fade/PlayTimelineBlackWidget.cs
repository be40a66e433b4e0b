/*
 * Runs a black fade as two parts of equal length: a tween moves the alpha of Black while the
 * AfterFade routine waits out the time and then runs the end step. OnOpen takes the hold on the
 * player and starts the fade, or completes at once for fade type 0. Both a finished fade and a
 * skip go through OnPlayComplete, which stops tween and routine before it invokes the matching
 * action. OnClose gives the hold back and clears the state.
 */
using Vexa.Client.World;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.UI;

/// <summary>
/// The black layer around cutscenes: fades to or from black over the given time, then runs the end action; the skip
/// button runs the skip action and closes the widget. The main player cannot move while it is open.
/// </summary>
[TemplateComponent]
public sealed class PlayTimelineBlackWidget : UIWidget
{
    public CanvasGroup? Black;
    public JButton? JBtnSkipPV;
    public SceneObject? Cover;
    public Tween? blackFade;
    public Action? CloseCallBack;
    public Action? SkipCallBack;
    /// <summary>
    /// True while this widget has its hold registered, so opening twice without a close registers
    /// once and OnClose unregisters once.
    /// </summary>
    public bool IsForbidMove;
    public PlayTimelineBlackWidgetArgs? m_PlayTimelineBlackWidgetArgs;
    public Routine? m_delayedRoutine;

    public override void OnPanelCreated()
    {
        ShowSkip(false);
        if (JBtnSkipPV is { } skip)
        {
            skip.OnClick += _ => OnClickJBtnSkipPV();
        }
    }

    public override void OnOpen(object? arg)
    {
        m_PlayTimelineBlackWidgetArgs = arg as PlayTimelineBlackWidgetArgs;
        if (!IsForbidMove)
        {
            GameManager.Instance.RegisterMainPlayerClientBattleStates();
        }
        IsForbidMove = true;
        ShowSkip(false);
        if (m_PlayTimelineBlackWidgetArgs is not { } args)
        {
            // Opened without arguments, the widget plays nothing but keeps the player held until
            // OnClose.
            return;
        }
        CloseCallBack = args.CallBack;
        SkipCallBack = args.SkipCallBack;
        // Type 1 fades to black and any other non-zero type fades from black: 2 takes the alpha
        // from 1 to 0.
        if (args.FadeType != 0)
        {
            OnPlayBlackFade(args.FadeType == 1, args.FadeTime, () =>
            {
                OnPlayComplete(false);
                ShowSkip(args.IsNeedSkip);
            });
        }
        else
        {
            ShowSkip(args.IsNeedSkip);
            OnPlayComplete(false);
        }
    }

    public void OnPlayBlackFade(bool toBlack, float time, Action? action)
    {
        // Drops an earlier tween where it stands, so that two tweens do not write the same alpha.
        SetBlackFadeKill(false);
        if (Black is { } black)
        {
            black.Alpha = toBlack ? 0f : 1f;
            black.BlocksRaycasts = true;
            blackFade = Tween.To(() => black.Alpha, a => black.Alpha = a, toBlack ? 1f : 0f, time);
        }
        Cover?.SetActive(true);
        StopDelayedRoutine();
        // The routine, not the tween, runs the action, so the action still comes when there is no
        // Black to fade.
        m_delayedRoutine = StartRoutine(AfterFade(time, action));
    }

    public void OnPlayComplete(bool skipped)
    {
        SetBlackFadeKill(false);
        StopDelayedRoutine();
        Cover?.SetActive(false);
        if (skipped)
        {
            // Must come before the close, because OnClose sets SkipCallBack to null.
            SkipCallBack?.Invoke();
            UIManager.Instance.CloseWidget(UIDef.PlayTimelineBlackWidget, null, true);
        }
        else
        {
            CloseCallBack?.Invoke();
        }
    }

    public void OnClickJBtnSkipPV()
    {
        ShowSkip(false);
        OnPlayComplete(true);
    }

    /// <summary>Stops the running alpha tween; its end is dropped unless <paramref name="complete"/>.</summary>
    public void SetBlackFadeKill(bool complete)
    {
        if (blackFade is { IsPlaying: true } fade)
        {
            fade.Kill(complete);
        }
        blackFade = null;
    }

    public void StopDelayedRoutine()
    {
        if (m_delayedRoutine is { } routine)
        {
            StopRoutine(routine);
            m_delayedRoutine = null;
        }
    }

    public override void OnClose(object? arg)
    {
        base.OnClose(arg);
        SetBlackFadeKill(false);
        StopDelayedRoutine();
        if (IsForbidMove)
        {
            GameManager.Instance.UnRegisterMainPlayerClientBattleStates();
        }
        IsForbidMove = false;
        CloseCallBack = null;
        SkipCallBack = null;
        m_PlayTimelineBlackWidgetArgs = null;
        ShowSkip(false);
    }

    private System.Collections.IEnumerator AfterFade(float time, Action? action)
    {
        yield return new WaitSeconds(time);
        // Cleared before the action runs: the action reaches StopDelayedRoutine through
        // OnPlayComplete, which would otherwise stop the very routine that is running it.
        m_delayedRoutine = null;
        if (Black is { } black)
        {
            // The layer ends transparent and lets touches through after a fade in either
            // direction.
            black.Alpha = 0f;
            black.BlocksRaycasts = false;
        }
        action?.Invoke();
    }

    private void ShowSkip(bool show) => JBtnSkipPV?.SceneObject.SetActive(show);
}
