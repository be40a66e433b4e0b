/*
 * Carries one cutscene's identity, flags and callbacks through its life. OnInit must come first,
 * since the events, logs and end callback use the values it stores. Play then copies the row's
 * flags, subscribes to the player's Stopped notice and arms a delayed call. The notice and the
 * delayed call both check IsEnd and lead to OnEnd, which undoes what Play switched on and reports
 * to the callbacks.
 */
using System.Globalization;
using SGF;
using Vexa.Client.Config;
using VexaProjectDef;
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>
/// Drives one playing cutscene from its start to its end: applies the row's choices while it plays and ends it
/// once, whichever comes first of the player stopping (at its end or for a skip) and a safety timer at the
/// timeline's length plus 0.1 s.
/// </summary>
public abstract class BaseTimeline
{
    public const float SafetyMargin = 0.1f;

    public string TimelinePath { get; set; } = string.Empty;
    public Action<string, int, int, bool>? OnEndAction { get; set; }
    public Action<object>? OnTimeLineEffectEnd { get; set; }
    public int EffectID { get; set; }
    /// <summary>
    /// OnEnd sets this, and both the stop handler and the timer test it, so the later of the two
    /// does nothing.
    /// </summary>
    public bool IsEnd;
    protected TimelinePlayer? director;
    /// <summary>
    /// When true, OnEnd destroys the player's scene object rather than only hiding it.
    /// </summary>
    public bool isFinishHide;
    public bool isHideUI;
    public bool isCanMove;
    public int ConfigID;
    public int TimelineType { get; set; }
    public int ID;
    public bool NeedFadeOut;
    public bool IsSkip;

    public TimelinePlayer? Director => director;

    public void OnInit(int configId, string path, int type, int effectId, Action<string, int, int, bool>? onEnd, Action<object>? onEffectEnd)
    {
        ConfigID = configId;
        TimelinePath = path;
        TimelineType = type;
        EffectID = effectId;
        OnEndAction = onEnd;
        OnTimeLineEffectEnd = onEffectEnd;
    }

    /// <summary>
    /// An override that leaves out the base call loses the stop notice, so the cutscene would end
    /// only when the timer fires.
    /// </summary>
    public virtual void OnPrepare(TimelinePlayer player) => player.Stopped += OnStoped;

    public virtual void Play(TimelinePlayer? player, TimelineConfigDataCell row)
    {
        IsSkip = false;
        GameManager.Instance.EventPreNewPlayerEvent(string.Format(CultureInfo.InvariantCulture, "8_{0}_1", ConfigID));
        director = player;
        if (player is null)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "timeline ConfigID={0},director=null..err!!!", ConfigID));
            return;
        }

        player.SceneObject.SetActive(true);
        isFinishHide = row.FinishHide;
        isHideUI = row.HideUI;
        isCanMove = row.IsCanMove;
        ID = row.ID;
        NeedFadeOut = row.IsOutBlack;
        if (isHideUI)
        {
            UI.UIManager.Instance.SetShowTimeLineToHideHud(true);
            GlobalEvent.OnPlayTimelineEvent.Invoke(true);
        }

        GlobalEvent.OnTimelinePlayStateChangeEvent.Invoke(ConfigID, true);
        // Subscribing comes before Play so that a stop raised while the player starts is still
        // heard.
        OnPrepare(player);
        player.Play();
        // A 5 s timeline gets its timer at 5.1 s, which lets the normal stop notice come first.
        // The call is keyed by this instance, and OnEnd cancels it by the same key.
        DelayInvoker.DelayInvoke(this, (float)player.Duration + SafetyMargin, _ =>
        {
            if (!IsEnd)
            {
                OnEnd();
            }
        });
    }

    /// <summary>Ends the play as skipped: the player stops and its stop notice ends the cutscene.</summary>
    public virtual void Stop(bool skip)
    {
        // Set before the player stops, because the stop notice can run OnEnd at once, and OnEnd
        // reads this flag.
        IsSkip = true;
        director?.Stop();
    }

    public virtual void OnEvent(string text) { }

    public virtual void OnPause() { }

    private void OnStoped(TimelinePlayer player)
    {
        Debuger.Log("timeline stopped " + TimelinePath);
        player.Stopped -= OnStoped;
        if (!IsEnd)
        {
            OnEnd();
        }
    }

    /// <summary>Undoes the play once: the main lights back on, the HUD shown, the service told, the effect chain continued.</summary>
    public virtual void OnEnd()
    {
        // Raised before any event or callback runs, so a listener that stops the player again does
        // not start a second end.
        IsEnd = true;
        DelayInvoker.CancelInvoke(this);
        if (director is not null)
        {
            // Needed when the timer ends the play, as the handler is then still attached.
            director.Stopped -= OnStoped;
        }

        GlobalEvent.OnTimelineEvent.Invoke(string.Empty, director!, new TimelineEventData { EventType = TimelineEventDefine.CtrMainLight, EventArgs = ["1"] }, 0f);
        GlobalEvent.OnTimelinePlayStateChangeEvent.Invoke(ConfigID, false);
        // For ConfigID 12, a skip sends "8_12_2" and a normal end "8_12_3"; Play sent "8_12_1".
        GameManager.Instance.EventPreNewPlayerEvent(string.Format(CultureInfo.InvariantCulture, IsSkip ? "8_{0}_2" : "8_{0}_3", ConfigID));
        Debuger.LogWarning("解开---- 主角移动  TimelinePath = " + TimelinePath);
        if (director is null || director.IsDestroyed)
        {
            Debuger.LogWarning("解开---- 主角移动 完犊子  被删除了，解不开了");
        }

        if (isHideUI)
        {
            UI.UIManager.Instance.SetShowTimeLineToHideHud(false);
            TimelineManager.Instance.IsPlayTimeLine = false;
        }

        // The first argument joins path and type, so path "intro" with type 2 gives "intro_2".
        OnEndAction?.Invoke(string.Format(CultureInfo.InvariantCulture, "{0}_{1}", TimelinePath, TimelineType), EffectID, ID, NeedFadeOut);
        GlobalEvent.OnEffectEnd.Invoke(EffectID);
        OnTimeLineEffectEnd?.Invoke(EffectID);
        // Destruction comes last, so the callbacks above can still reach the player's object.
        if (director is { IsDestroyed: false } && isFinishHide)
        {
            SceneObject.Destroy(director.SceneObject);
        }

        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "Timeline end TimelinePath={0}  EffectID={1}", TimelinePath, EffectID));
    }
}
