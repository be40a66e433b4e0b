/*
 * Plays one cutscene and reverses its effects on the game. OnInit stores the path, ids and
 * callbacks; Play copies the row's flags into fields, applies them, puts the main player's model
 * on its track and starts the player. OnEnd reads the same fields to undo the play, so they must
 * keep their values in between. Two routes lead there, the player's stop notice and a delayed
 * call, and IsEnd lets only the first of them through. BindModel saves the model's old parent and
 * pose, and GiveModelBack restores them from there.
 */
using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Client.Config;
using VexaProjectDef;
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Services;

/// <summary>
/// Drives one playing cutscene from its start to its end: applies the row's choices while it plays (HUD, main player,
/// partner, entity kinds and air walls hidden, movement forbidden, the main player's model on the "Player" track) and
/// undoes them once, whichever comes first of the player stopping (at its end or for a skip) and the safety end.
/// </summary>
public abstract class BaseTimeline
{
    /// <summary>Game seconds past its length after which the safety end closes the cutscene, however far it played.</summary>
    public const float SafetyMargin = 0.1f;

    /// <summary>
    /// SetPlayer compares this with the track's name exactly, case included; a track named
    /// otherwise keeps its own clips and binding.
    /// </summary>
    public const string PlayerTrackName = "Player";
    public const string PlayerRootName = "PlayerRoot";

    public string TimelinePath { get; set; } = string.Empty;
    /// <summary>
    /// OnEnd calls this with the text "{TimelinePath}_{TimelineType}", then EffectID, the row's ID
    /// and NeedFadeOut, before the model is given back.
    /// </summary>
    public Action<string, int, int, bool>? OnEndAction { get; set; }
    /// <summary>
    /// Receives EffectID as a boxed int, after the model and the camera phase have been put back.
    /// </summary>
    public Action<object>? OnTimeLineEffectEnd { get; set; }
    public int EffectID { get; set; }
    /// <summary>
    /// Set at the very start of OnEnd and tested by its callers here; OnEnd itself does not test
    /// it, so a new caller has to.
    /// </summary>
    public bool IsEnd;
    protected TimelinePlayer? director;
    /// <summary>
    /// Despite the name, this makes OnEnd destroy the director's scene object rather than hide it.
    /// </summary>
    public bool isFinishHide;
    public bool isHideUI;
    public bool isHideRole;
    public bool isHidePartner;
    /// <summary>
    /// Works the other way round from the hide flags: false is the value that makes Play register
    /// the main player's client battle states and OnEnd unregister them.
    /// </summary>
    public bool isCanMove;
    public bool isHideMapNPC;
    public bool isHideOtherPlayer;
    public bool isHideMon;
    public bool isHideObj;
    public bool isHideAirWall;
    public int ConfigID;
    public TrackAsset? animationTrack;
    public int TimelineType { get; set; }
    public int ID;
    public bool NeedFadeOut;
    public bool IsSkip;
    /// <summary>
    /// This pose is relative to Modleparent, the model's parent before the cutscene, and means
    /// nothing under another parent.
    /// </summary>
    public Vector3 localPosition;
    public Quaternion localRotation = Quaternion.Identity;
    public Vector3 localScale = Vector3.One;
    /// <summary>
    /// Stays null when no animator was bound, and GiveModelBack then has no pose to restore.
    /// </summary>
    public SceneObject? mModel;
    public Transform? Modleparent;


    public TimelinePlayer? Director => director;

    /// <summary>
    /// Has to run before Play, whose first event and log texts already contain ConfigID. The flags,
    /// ID and NeedFadeOut are not set here; they come from the row given to Play.
    /// </summary>
    public void OnInit(int configId, string path, int type, int effectId, Action<string, int, int, bool>? onEnd, Action<object>? onEffectEnd)
    {
        ConfigID = configId;
        TimelinePath = path;
        TimelineType = type;
        EffectID = effectId;
        OnEndAction = onEnd;
        OnTimeLineEffectEnd = onEffectEnd;
    }

    /// <summary>While the cutscene plays, the play camera's brain follows the cutscene's frames, not the fixed step.</summary>
    public virtual void OnPrepare(TimelinePlayer player)
    {
        SetPlayCameraBrainPhase(RigUpdateMethod.LateUpdate);
        // Subscribed before the player starts, so no stop of this play can be missed.
        player.Stopped += OnStoped;
    }

    /// <summary>
    /// With a null player only the "8_{ConfigID}_1" event and an error log are made: no flag is
    /// copied, nothing is hidden and no safety end is scheduled.
    /// </summary>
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
        // Must precede the checks below, which read the fields and not the row.
        CopyFlags(row);
        var game = GameManager.Instance;
        if (isHideUI)
        {
            UI.UIManager.Instance.CloseWidget(UIDef.ShowAreaNameWidget);
            UI.UIManager.Instance.SetShowTimeLineToHideHud(true);
            TimelineManager.Instance.IsPlayTimeLine = true;
            GlobalEvent.OnPlayTimelineEvent.Invoke(true);
        }

        if (isHideRole)
        {
            game.M_MainPlayerCtrlBase?.M_Curr?.ActionOnStartHidden?.Invoke(false);
        }

        if (isHidePartner)
        {
            PartnerEntity()?.ActionOnStartHidden?.Invoke(false);
        }

        if (!isCanMove)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "timeline里面要 禁止 主角移动 朝向攻击技能 TimelinePath={0},EffectID={1} 11111111111", TimelinePath, EffectID));
            game.RegisterMainPlayerClientBattleStates();
        }

        // Called even when the list is empty; OnEnd makes the matching call with false and a list
        // rebuilt from the same flags.
        game.SetEntityHide(true, HiddenKinds());
        if (isHideAirWall)
        {
            game.SetHideAirWallEffect(true);
        }

        GlobalEvent.OnTimelinePlayStateChangeEvent.Invoke(ConfigID, true);
        OnPrepare(player);
        // Clips are swapped and the animator bound before playback starts, so the track does not
        // begin with its authored clips.
        SetPlayer(player);
        player.Play();
        // A cutscene of 5 seconds gets this call at 5.1. If the stop notice has already ended it,
        // IsEnd is true and the call does nothing.
        DelayInvoker.DelayInvoke(this, (float)player.Duration + SafetyMargin, _ =>
        {
            if (!IsEnd)
            {
                OnEnd();
            }
        });
    }

    /// <summary>The entity kinds the row's flags hide, in the order NPCs, players, monsters and summons, interactables.</summary>
    public List<E_EntityType> HiddenKinds()
    {
        // A new list is built on each call. With isHideMapNPC and isHideMon set it holds Npc,
        // Monster, Summon and ClientSummon.
        var kinds = new List<E_EntityType>();
        if (isHideMapNPC)
        {
            kinds.Add(E_EntityType.Npc);
        }

        if (isHideOtherPlayer)
        {
            kinds.Add(E_EntityType.Player);
        }

        if (isHideMon)
        {
            kinds.AddRange([E_EntityType.Monster, E_EntityType.Summon, E_EntityType.ClientSummon]);
        }

        if (isHideObj)
        {
            kinds.Add(E_EntityType.Interact);
        }

        return kinds;
    }

    /// <summary>The avatar's animation for a clip: folder + "/" + clip, lower-cased, without "Assets/Res/" and ".anim".</summary>
    public static string GetAnimPath(string clipName, string? animsPath) =>
        ((animsPath ?? string.Empty) + "/" + clipName).Replace("Assets/Res/", string.Empty, StringComparison.Ordinal)
            .Replace(".anim", string.Empty, StringComparison.Ordinal).ToLowerInvariant();

    /// <summary>Puts the main player into the cutscene: the "Player" track plays its avatar's animations on its own model.</summary>
    public void SetPlayer(TimelinePlayer player)
    {
        var main = GameManager.Instance.M_MainPlayerCtrlBase;
        foreach (var track in player.PlayableAsset?.GetOutputTracks() ?? [])
        {
            if (track is not TimelineAnimationTrack { Name: PlayerTrackName })
            {
                continue;
            }

            animationTrack = track;
            // Without avatar data the authored clips stay, but the model is still bound below.
            if (main?.M_Curr?.avatarDataCell is { } avatar)
            {
                ReplaceClips(track, avatar);
            }

            BindModel(player, track, main?.Container);
        }
    }

    public void OnCompleteLoad(AnimationClip clip, TimelineClip timelineClip)
    {
        // Only the clip inside the asset is exchanged; the timeline clip keeps its place on the
        // track, and other asset kinds are left as they are.
        if (timelineClip.Asset is AnimationPlayableAsset animation)
        {
            animation.Clip = clip;
        }
    }

    private void ReplaceClips(TrackAsset track, AvatarDataCell avatar)
    {
        var resources = ResourceFormalManager.Instance;
        foreach (var clip in track.GetClips())
        {
            // Folder "Assets/Res/Anims/Hero" and clip "Run" give "anims/hero/run". The prefix is
            // removed before lower-casing, so it must be written in exactly that case.
            var path = resources.GetRecursionLoadAssetPath(GetAnimPath(clip.DisplayName, avatar.AnimsPath), E_AssetType.Animation);
            if (resources.LoadAssetSyncForTimeline<AnimationClip>(path) is { } loaded)
            {
                OnCompleteLoad(loaded, clip);
                continue;
            }

            // A clip that fails to load keeps its authored animation, and the loop goes on with
            // the next one.
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "动画替换失败 avatarID={0},Name={1}  加载动作失败 {2} 失败  Path={3}", avatar.AvatarID, avatar.Desc, clip.DisplayName, avatar.AnimsPath));
        }
    }

    private void BindModel(TimelinePlayer player, TrackAsset track, SceneObject? model)
    {
        if (model is null)
        {
            return;
        }

        // Comes before the animator check, so the controller is turned off even for a model that
        // cannot be bound; GiveModelBack turns it on again without looking at mModel.
        if (model.GetComponentInChildren<CharacterController>(includeInactive: true) is { } controller)
        {
            controller.Enabled = false;
        }

        if (model.GetComponentInChildren<Animator>(includeInactive: true) is not { } animator)
        {
            return;
        }

        var placed = animator.Transform;
        // Parent and local pose must be read before SetParent below, which changes them.
        Modleparent = placed.Parent;
        localPosition = placed.LocalPosition;
        localRotation = placed.LocalRotation;
        localScale = placed.LocalScale;
        mModel = animator.SceneObject;
        // With a "PlayerRoot" child the model takes that root's place exactly, its local pose
        // reset. Without one it goes under the player's own transform and keeps its position in
        // the world.
        if (player.Transform.Find(PlayerRootName) is { } root)
        {
            placed.SetParent(root, keepWorld: false);
            placed.LocalPosition = Vector3.Zero;
            placed.LocalRotation = Quaternion.Identity;
            placed.LocalScale = Vector3.One;
        }
        else
        {
            placed.SetParent(player.Transform, keepWorld: true);
        }

        player.SetGenericBinding(track, animator);
    }

    /// <summary>Ends the play as skipped: the player stops and its stop notice ends the cutscene.</summary>
    public virtual void Stop(bool skip)
    {
        // Set before the player is stopped, because the stop notice leads through OnStoped to
        // OnEnd, which reads it to choose the event.
        IsSkip = true;
        director?.Stop();
    }

    public virtual void OnEvent(string text) { }

    public virtual void OnPause() { }

    private void OnStoped(TimelinePlayer player)
    {
        Debuger.Log("timeline stopped " + TimelinePath);
        // Removed even when the safety end came first, so a later stop of this player does not
        // return here.
        player.Stopped -= OnStoped;
        if (!IsEnd)
        {
            OnEnd();
        }
    }

    /// <summary>Undoes the play once: the main lights back on, the HUD and the hidden shown, the service told, the effect chain continued.</summary>
    public virtual void OnEnd()
    {
        // Set before any event or callback runs, so a stop raised by one of them cannot start a
        // second end through OnStoped.
        IsEnd = true;
        GlobalEvent.OnTimelineEvent.Invoke(string.Empty, director!, new TimelineEventData { EventType = TimelineEventDefine.CtrMainLight, EventArgs = ["1"] }, 0f);
        GlobalEvent.OnTimelinePlayStateChangeEvent.Invoke(ConfigID, false);
        UI.UIManager.Instance.CloseWidget(TimelineManager.QTEWidget, null, isTopWidget: true);
        // For ConfigID 12 a skipped play sends "8_12_2" and one that ran out "8_12_3"; Play sent
        // "8_12_1" at the start.
        GameManager.Instance.EventPreNewPlayerEvent(string.Format(CultureInfo.InvariantCulture, IsSkip ? "8_{0}_2" : "8_{0}_3", ConfigID));
        Debuger.LogWarning("解开---- 主角移动  TimelinePath = " + TimelinePath);
        // A lost director is only logged; the rest of the undo still runs, apart from the destroy
        // step at the end.
        if (director is null || director.IsDestroyed)
        {
            Debuger.LogWarning("解开---- 主角移动 完犊子  被删除了，解不开了");
        }

        var game = GameManager.Instance;
        if (isHideUI)
        {
            UI.UIManager.Instance.SetShowTimeLineToHideHud(false);
            TimelineManager.Instance.IsPlayTimeLine = false;
        }

        if (isHideRole)
        {
            game.M_MainPlayerCtrlBase?.M_Curr?.ActionOnStopHidden?.Invoke(false);
        }

        if (isHidePartner)
        {
            PartnerEntity()?.ActionOnStopHidden?.Invoke(false);
        }

        if (!isCanMove)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "timeline里面要 解开 主角移动 朝向攻击技能 TimelinePath={0},EffectID={1} 11111111111", TimelinePath, EffectID));
            game.UnRegisterMainPlayerClientBattleStates();
        }

        game.SetEntityHide(false, HiddenKinds());
        if (isHideAirWall)
        {
            game.SetHideAirWallEffect(false);
        }

        OnEndAction?.Invoke(string.Format(CultureInfo.InvariantCulture, "{0}_{1}", TimelinePath, TimelineType), EffectID, ID, NeedFadeOut);
        GlobalEvent.OnEffectEnd.Invoke(EffectID);
        // Must stay ahead of the destroy step below: until now the model hangs under the
        // director's object and would be destroyed with it.
        GiveModelBack();
        // The phase is set outright to the fixed step, not restored from a value saved in
        // OnPrepare.
        SetPlayCameraBrainPhase(RigUpdateMethod.FixedUpdate);
        OnTimeLineEffectEnd?.Invoke(EffectID);
        if (director is { IsDestroyed: false } && isFinishHide)
        {
            SceneObject.Destroy(director.SceneObject);
        }

        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "Timeline end TimelinePath={0}  EffectID={1}", TimelinePath, EffectID));
    }

    private static void SetPlayCameraBrainPhase(RigUpdateMethod phase)
    {
        if (CameraManager.Instance.CurrentPlayCamera?.SceneObject.GetComponent<RigBrain>() is { } brain)
        {
            // Both settings change together, so the camera and its blends run in the same phase;
            // without a play camera or a brain nothing happens.
            brain.UpdateMethod = phase;
            brain.BlendUpdateMethod = phase;
        }
    }

    protected static AOIEntityObject? PartnerEntity() => PartnerManager.Instance.CurConcretizationPartner?.M_Curr;

    private void CopyFlags(TimelineConfigDataCell row)
    {
        isFinishHide = row.FinishHide;
        isHideUI = row.HideUI;
        isHideRole = row.HideRole;
        isHidePartner = row.HidePartner;
        isCanMove = row.IsCanMove;
        isHideMapNPC = row.HideMapNPC;
        isHideOtherPlayer = row.HideOtherPlayer;
        isHideMon = row.HideMon;
        isHideObj = row.HideObj;
        isHideAirWall = row.HideAirWall;
        // ID and NeedFadeOut change nothing during the play; they are kept for OnEndAction.
        ID = row.ID;
        NeedFadeOut = row.IsOutBlack;
    }

    // The model goes back where it stood, its character controller comes back on and the unit stands in its default state.
    private void GiveModelBack()
    {
        if (mModel is { IsDestroyed: false } model)
        {
            // The parent comes first, since the saved position, rotation and scale are relative to
            // it.
            model.Transform.SetParent(Modleparent, keepWorld: false);
            model.Transform.LocalPosition = localPosition;
            model.Transform.LocalRotation = localRotation;
            model.Transform.LocalScale = localScale;
        }

        // Runs whether or not a model was bound, so the main player leaves each ended cutscene in
        // its forced default state when the type checks match.
        if (GameManager.Instance.M_MainPlayerCtrlBase is PlayerCtrlGroup player)
        {
            if (player.Container?.GetComponentInChildren<CharacterController>(includeInactive: true) is { } controller)
            {
                controller.Enabled = true;
            }

            if (player.M_Curr is NPCEntityBase unit)
            {
                unit.ForceSetState(unit.GetForceDefaultState(), null);
            }
        }
    }
}
