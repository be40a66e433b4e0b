/*
 * Runs a full-screen video from opening to close report, driven by two flags that OnClose clears
 * for the next opening. OnPanelCreated wires the player's events and the shared render texture
 * once; each OnOpen then starts the black fade and the player's preparation side by side. Each of
 * them sets its flag through a property whose setter calls PlayVideo, so the later one starts
 * playback. The video's own end and the skip button meet in VideoPlayOver, which closes the widget
 * at once or after the fade from black. OnClose then runs the caller's callback and raises the
 * effect's end event.
 */
using System.Globalization;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.UI;

/// <summary>
/// A story video over the game: optionally fades to black first, plays once both the fade and the player's
/// preparation are done, may be skipped, and closes after an optional fade from black. The main player cannot move
/// while it is open.
/// </summary>
[TemplateComponent]
public sealed class PlayVideoWidget : UIWidget
{
    public const float InFadeSeconds = 0.1f;
    public const float OutFadeSeconds = 1f;
    public const string StopSoundEvent = "PV_XinSG_Stop";
    public const string TransitionFunction = AvgLuaModuleScript.OnTransition;

    /// <summary>The built-in render texture the video is played into.</summary>
    public const string PictureTexture = "Render/Brannik";

    public CanvasGroup? Black;
    public VideoPlayer? VideoPlayer;
    public JButton? JBtnSkipPV;
    public RawImage? Rawimg;
    public PlayVideoWidgetArgs? m_PlayVideoWidgetArgs;
    public Tween? blackFade;
    public bool blackAnimFinish;
    public bool videoLoadFinish;

    /// <summary>
    /// Loaded in OnPanelCreated, then both the player's target and the image's source; when the
    /// load gives null, neither is assigned.
    /// </summary>
    private RenderTexture? _picture;

    /// <summary>
    /// Setting true tries to start playback; OnClose resets the backing field directly instead.
    /// </summary>
    public bool BlackAnimFinish
    {
        get => blackAnimFinish;
        set
        {
            blackAnimFinish = value;
            if (value)
            {
                PlayVideo();
            }
        }
    }

    public bool VideoLoadFinish
    {
        get => videoLoadFinish;
        set
        {
            videoLoadFinish = value;
            if (value)
            {
                PlayVideo();
            }
        }
    }

    public override void OnPanelCreated()
    {
        if (VideoPlayer is { } player)
        {
            // Subscribed as named methods, so that OnPanelDestroyed can remove the same handlers.
            player.loopPointReached += VideoPlayOver;
            player.prepareCompleted += OnPrepared;
        }
        ShowSkip(false);
        if (JBtnSkipPV is { } skip)
        {
            skip.OnClick += _ => OnClickJBtnSkipPV();
        }
        _picture = Vexa.Client.App.BuiltInRenderTexture.Load(PictureTexture);
        if (_picture is null)
        {
            return;
        }
        // GL.Clear works on the active render texture, so the picture is made active only for the
        // clear and the previous target is put back for later drawing.
        var previous = RenderTexture.Active;
        RenderTexture.Active = _picture;
        GL.Clear(new Color32(0, 0, 0, 0));
        RenderTexture.Active = previous;
        if (VideoPlayer is not null)
        {
            VideoPlayer.TargetTexture = _picture;
        }
        if (Rawimg is not null)
        {
            Rawimg.RenderTexture = _picture;
        }
    }

    public override void OnOpen(object? arg)
    {
        // Comes before the argument check because OnClose unregisters with or without arguments.
        GameManager.Instance.RegisterMainPlayerClientBattleStates();
        m_PlayVideoWidgetArgs = arg as PlayVideoWidgetArgs;
        if (m_PlayVideoWidgetArgs is not { } args)
        {
            return;
        }
        if (args.IsInBalack)
        {
            Debuger.Log("进入黑脸");
            OnPlayBlackFade(true, InFadeSeconds, SetBlackAnimFinish);
        }
        else
        {
            // With no fade-in the black is set opaque directly and its flag is set now, leaving
            // only the preparation to wait for.
            if (Black is not null)
            {
                Black.Alpha = 1f;
            }
            SetBlackAnimFinish();
        }
        ReportStep(args, 1);
        string path = Fire.Utils.GetVideoPath(args.Path);
        Debuger.LogWarning("视频 VideoPath=" + path);
        if (VideoPlayer is { } player)
        {
            player.Source = VideoSource.Url;
            player.Url = path;
            player.Prepare();
        }
    }

    public void SetBlackAnimFinish()
    {
        BlackAnimFinish = true;
        ShowSkip(m_PlayVideoWidgetArgs?.IsShowSkipBtn == true);
    }

    /// <summary>Plays once the fade before it and the player's preparation are both done.</summary>
    public void PlayVideo()
    {
        // The first of the two calls returns here. With a fade of 0.1 s and a preparation of 0.4
        // s, the call at 0.1 s does nothing and the one at 0.4 s plays.
        if (!blackAnimFinish || !videoLoadFinish)
        {
            return;
        }
        Rawimg?.SceneObject.SetActive(true);
        VideoPlayer?.Play();
        if (m_PlayVideoWidgetArgs is { SoundEventName.Length: > 0 } args)
        {
            SoundManager.Instance.PlayEventAudio(args.SoundEventName, false, E_SoundNTFtype.Target, SceneObject);
        }
    }

    public void OnPlayBlackFade(bool toBlack, float time, Action? action)
    {
        if (blackFade is { IsPlaying: true } running)
        {
            // The callback is dropped before completing, so the interrupted fade's action does not
            // run as well as the new one.
            running.ClearOnComplete();
            running.Complete();
        }
        blackFade = null;
        if (Black is not { } black)
        {
            // Without a black overlay the action still runs, since playback or closing depends on
            // it.
            action?.Invoke();
            return;
        }
        // Starts from the opposite end: 0 to 1 towards black, 1 to 0 out of it.
        black.Alpha = toBlack ? 0f : 1f;
        blackFade = Tween.To(() => black.Alpha, a => black.Alpha = a, toBlack ? 1f : 0f, time).OnComplete(() =>
        {
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "视频 黑幕 播放结束 isToBlack={0},time={1}", toBlack, time));
            action?.Invoke();
        });
    }

    /// <summary>The end of the video, by its end (with the player) or by a skip (without one).</summary>
    public void VideoPlayOver(VideoPlayer? player)
    {
        Debuger.Log("视频 播放结束 ");
        ShowSkip(false);
        // A skip passes null, so step 3 is reported only for a video that ended by itself.
        if (player is not null && m_PlayVideoWidgetArgs is { } args)
        {
            ReportStep(args, 3);
        }
        SoundManager.Instance.PlayEventAudio(StopSoundEvent, false, E_SoundNTFtype.Target, SceneObject);
        RemoveTargetframe();
        ModuleManager.Instance.SendMessage(AvgLuaModuleScript.Id, TransitionFunction, [2, 0]);
        if (m_PlayVideoWidgetArgs?.IsOutBlack == true)
        {
            OnPlayBlackFade(false, OutFadeSeconds, CloseSelf);
        }
        else
        {
            CloseSelf();
        }
    }

    public void OnClickJBtnSkipPV()
    {
        VideoPlayer?.Stop();
        // Kept in a local because VideoPlayOver may close the widget, and OnClose clears the field
        // before step 2 is reported.
        PlayVideoWidgetArgs? args = m_PlayVideoWidgetArgs;
        VideoPlayOver(null);
        if (args is not null)
        {
            ReportStep(args, 2);
        }
    }

    /// <summary>Gives the picture's pixels back and hides it until the next video.</summary>
    public void RemoveTargetframe()
    {
        _picture?.Release();
        Rawimg?.SceneObject.SetActive(false);
    }

    public void CloseSelf() => UIManager.Instance.CloseWidget(UIDef.PlayVideoWidget, null, true);

    public override void OnClose(object? arg)
    {
        base.OnClose(arg);
        GameManager.Instance.UnRegisterMainPlayerClientBattleStates();
        ShowSkip(false);
        VideoPlayer?.Stop();
        // Both flags must be false before the next opening, or the first step to finish would
        // start playback without the other.
        blackAnimFinish = false;
        videoLoadFinish = false;
        PlayVideoWidgetArgs? args = m_PlayVideoWidgetArgs;
        args?.CallBack?.Invoke();
        // An EffectID of -1 raises no end event; any other value does, after the callback.
        if (args is { EffectID: not -1 })
        {
            GlobalEvent.OnEffectEnd.Invoke(args.EffectID);
        }
        m_PlayVideoWidgetArgs = null;
    }

    public override void OnPanelDestroyed()
    {
        if (VideoPlayer is { } player)
        {
            player.loopPointReached -= VideoPlayOver;
            player.prepareCompleted -= OnPrepared;
        }
    }

    private void OnPrepared(VideoPlayer _)
    {
        Debuger.Log("视频 准备好了，开始播放");
        VideoLoadFinish = true;
    }

    /// <summary>
    /// Step 1 is the opening, 2 a skip and 3 the natural end; PvCfgID 15 ending by itself sends
    /// "2_15_3".
    /// </summary>
    private static void ReportStep(PlayVideoWidgetArgs args, int step) =>
        GameManager.Instance.EventPreNewPlayerEvent(string.Format(CultureInfo.InvariantCulture, "2_{0}_{1}", args.PvCfgID, step));

    private void ShowSkip(bool show) => JBtnSkipPV?.SceneObject.SetActive(show);
}
